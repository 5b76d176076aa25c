using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The overlay shown while a rewarded video starts.</summary>
public class WaitView : Singleton<WaitView>
{
    ViewItemDisplay Display => GetComponent<ViewItemDisplay>() ?? gameObject.AddComponent<ViewItemDisplay>();

    public void ShowImmediately() => Display.ShowImmediately();
    public void HideImmediately() => Display.HideImmediately();
}
