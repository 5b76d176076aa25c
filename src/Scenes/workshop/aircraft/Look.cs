using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>One look of a decoration: its name (the list item and the target's child share it), picture and tint.</summary>
public sealed record Look(string Name, string Sprite, Color? Tint = null, float Angle = 0);
