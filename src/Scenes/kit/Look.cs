using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// One look of a decoration or a garment: its name (the list item and the target's child share it), picture, tint
/// and turn; where it is shown at a size of its own (the aircraft as built), that size; in a wardrobe, its button's
/// icon and tint and whether a rewarded video opens it.
/// </summary>
public sealed record Look(string Name, string Sprite, Color? Tint = null, float Angle = 0)
{
    public Vector2 Size { get; init; }
    public string Icon { get; init; } = "";
    public Color? IconTint { get; init; }
    public bool Locked { get; init; }
}
