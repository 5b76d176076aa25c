using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A trigger happening: the mover's tested position (zero when it gives none) and the other party.</summary>
[Serializable]
public class TriggerEvent : SceneEvent<Vector3, GameObject> { }
