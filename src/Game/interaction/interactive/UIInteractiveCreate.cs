using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A marker without behaviour.</summary>
public class UIInteractiveCreate : MonoBehaviour { }
