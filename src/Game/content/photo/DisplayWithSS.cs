using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// While <see cref="IsActive"/>, a view that steps aside while photo mode is open and comes back when it closes
/// (the other way round with <see cref="IsSameDisplay"/>), through its own <see cref="ViewItemDisplay"/> and
/// <see cref="ViewDisplay"/>.
/// </summary>
public class DisplayWithSS : MyScreenShotEventBase
{
    public bool IsActive;
    public bool IsSameDisplay;

    public override void OnEvent(ScreenShotEvent e)
    {
        if (!IsActive) return;
        switch (e.EventName)
        {
            case ScreenShotEvent.OpenName: Display(IsSameDisplay); break;
            case ScreenShotEvent.CloseName: Display(!IsSameDisplay); break;
            default: Display(false); break;
        }
    }

    /// <summary>A view already in the asked state is left alone (a second show would replay its entrance).</summary>
    void Display(bool show)
    {
        var item = GetComponent<ViewItemDisplay>();
        var view = GetComponent<ViewDisplay>();
        if (show) { item?.Show(true); view?.Show(); }
        else { item?.Hide(true); view?.Hide(); }
    }
}
