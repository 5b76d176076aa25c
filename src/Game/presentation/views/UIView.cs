using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Static access to the scene's main panel.</summary>
public class UIView : MonoBehaviour
{
    /// <summary>Register this panel as the scene's main view (a later one replaces an earlier one).</summary>
    public bool IsInstance = true;

    static readonly WorldLocal<UIView> instance = new();
    public static UIView? Instance => instance.Value;

    protected override void Awake()
    {
        if (IsInstance) instance.Value = this;
    }

    /// <summary>Shows the registered panel; nothing when none is registered or it is gone.</summary>
    public static void Show()
    {
        var view = instance.Value;
        if (view != null) view.SelfShow();
    }

    /// <summary>Hides the registered panel; nothing when none is registered or it is gone.</summary>
    public static void Hide()
    {
        var view = instance.Value;
        if (view != null) view.SelfHide();
    }

    public void SelfShow() => GetComponent<ViewDisplay>()?.Show();
    public void SelfHide() => GetComponent<ViewDisplay>()?.Hide();
}
