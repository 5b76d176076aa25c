using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>A friend who talks in a dialogue: their picture, where they stand, and whether they come in from the right.</summary>
public readonly record struct Friend(string Art, Vector2 Pos, bool FromRight = false);
