using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Shown when no rewarded video is ready; its first button closes it.</summary>
public class MissRewardView : Singleton<MissRewardView>
{
    ViewItemDisplay Display => GetComponent<ViewItemDisplay>() ?? gameObject.AddComponent<ViewItemDisplay>();

    protected override void Start()
    {
        var button = GetComponentInChildren<Button>(true);
        if (button != null) button.onClick.AddListener(Hide);
    }

    public void ShowImmediately() => Display.ShowImmediately();
    public void Hide() => Display.Hide();
    public void HideImmediately() => Display.HideImmediately();
}
