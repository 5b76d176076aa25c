using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

/// <summary>
/// Base of world renderers; drawn among canvases by sorting order. A renderer under a canvas
/// still draws at its own world transform with its own sorting order, untouched by canvas-group alpha.
/// </summary>
public abstract class Renderer : Behaviour, IDrawLayer
{
    public int sortingOrder;
    public string sortingLayerName = "Default";

    /// <summary>The world box of what is drawn (a point at the object when there is nothing).</summary>
    public virtual Bounds bounds => new(transform.position, Vector3.zero);

    int IDrawLayer.SortingOrder => sortingOrder;
    bool IDrawLayer.DrawsThisFrame => isActiveAndEnabled && HasContent;

    void IDrawLayer.Emit(DrawContext ctx)
    {
        float alpha = ctx.Alpha;
        ctx.Alpha = 1;
        try { Draw(ctx); } finally { ctx.Alpha = alpha; }
    }

    internal virtual bool HasContent => true;
    internal abstract void Draw(DrawContext ctx);

    internal static Vector3 Mul(in M4 m, Vector3 p)
    {
        var r = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(p.x, p.y, p.z), m);
        return new Vector3(r.X, r.Y, r.Z);
    }
}
