using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Feedback only: swells its own object to 1.3 times its scale when created, and back to that scale.</summary>
public class MyButtonClickAnim_AD : ButtonClickFeedback
{
    /// <summary>The object's local scale when the component was created.</summary>
    public Vector3 defScale;

    protected override void Awake() => defScale = transform.localScale;

    protected override Transform ScaledTransform => transform;
    protected override Vector3 PressScale => defScale * 1.3f;
    protected override Vector3 ReleaseScale => defScale;

    public void Play() { }
}
