using Hangar.Engine;

namespace Hangar.Game;

/// <summary>An authoring marker; no behaviour.</summary>
public class UISwitchAndDragBtn2Create : MonoBehaviour { }
