namespace Hangar.Engine;

/// <summary>Base of world renderers; drawn among canvases by sorting order.</summary>
public abstract class Renderer : Behaviour
{
    public int sortingOrder;
    public string sortingLayerName = "Default";
}

public class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX, flipY;
}
