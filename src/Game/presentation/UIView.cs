using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Static access to the scene's main panel.</summary>
public class UIView : MonoBehaviour
{
    /// <summary>Register this panel as the scene's main view (a later one replaces an earlier one).</summary>
    public bool IsInstance = true;

    static UIView instance;
    public static UIView Instance => instance;

    protected override void Awake()
    {
        if (IsInstance) instance = this;
    }

    /// <summary>Shows the registered panel; nothing when none is registered or it is gone.</summary>
    public static void Show()
    {
        if (instance != null) instance.SelfShow();
    }

    /// <summary>Hides the registered panel; nothing when none is registered or it is gone.</summary>
    public static void Hide()
    {
        if (instance != null) instance.SelfHide();
    }

    public void SelfShow() => GetComponent<ViewDisplay>()?.Show();
    public void SelfHide() => GetComponent<ViewDisplay>()?.Hide();
}
