using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>One part of a repeated-drag step: its picture, where it fits (in the assembly's coordinates) and how big it is there.</summary>
public sealed record DragPart(string Name, string Sprite, Vector2 Spot, Vector2 Size, float Angle = 0, Color? Tint = null);
