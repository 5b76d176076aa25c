using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

/// <summary>Stands for mesh-drawn objects the game only re-sorts: a sorting order and an enabled flag, nothing drawn.</summary>
public class MeshRenderer : Renderer
{
    internal override bool HasContent => false;
    internal override void Draw(DrawContext ctx) { }
}
