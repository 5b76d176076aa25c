using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Feedback only: swells its own object to 1.3 and back to 1.</summary>
public class MyButtonClickAnimAD : ButtonClickFeedback
{
    protected override Transform ScaledTransform => transform;
    protected override Vector3 PressScale => Vector3.one * 1.3f;
    protected override Vector3 ReleaseScale => Vector3.one;

    public void Play() { }
}
