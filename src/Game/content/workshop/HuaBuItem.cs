using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The paintable canvas: a pixel map from its source picture that the brush paints in colour. Paint calls
/// only mark the map; it is uploaded once after the frame.
/// </summary>
public class HuaBuItem : PixelMapPicture
{
    /// <summary>The map was painted since it was last uploaded.</summary>
    public bool doChange;

    protected override void Start() => Init();

    /// <summary>Paints a disc of the brush radius in <paramref name="colour"/> (its own alpha; wiped in erase mode) at the world point.</summary>
    public virtual void DisplayOriginColor(Vector3 point, Color colour)
    {
        PaintDisc(CentrePixel(point), colour);
        doChange = true;
    }

    protected override void LateUpdate()
    {
        if (!doChange) return;
        doChange = false;
        ApplyMap();
    }

    public void Test() { }
}
