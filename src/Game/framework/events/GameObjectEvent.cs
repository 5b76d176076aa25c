using Hangar.Engine;

namespace Hangar.Game;

/// <summary>An event handing over an object, or null when there is none.</summary>
[Serializable] public class GameObjectEvent : SceneEvent<GameObject?> { }
