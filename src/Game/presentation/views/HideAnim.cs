using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Does nothing.</summary>
public class HideAnim : MonoBehaviour { }
