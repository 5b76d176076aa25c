using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A position marker the editor view draws as a green wire sphere of radius 1; nothing in the game.</summary>
public class Mark : MonoBehaviour { }
