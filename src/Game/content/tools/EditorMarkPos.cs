using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A position marker; no behaviour.</summary>
public class EditorMarkPos : MonoBehaviour { }
