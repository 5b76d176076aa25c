using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>One piece of the free-building kit: its key (the template "Lv3/" + key), picture and size on the board.</summary>
public sealed record PieceLook(string Key, string Sprite, Vector2 Size);
