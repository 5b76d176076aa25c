namespace Hangar.Engine;

/// <summary>The frame's draw commands in back-to-front order, plus the clear colour.</summary>
public sealed class DrawList
{
    public readonly List<DrawCommand> Commands = new();
    public Color ClearColor = new(0.55f, 0.8f, 0.95f, 1);
    public void Clear() => Commands.Clear();
    public void Add(in DrawCommand c) => Commands.Add(c);
}
