/*
 * Gives SceneEvent with a GameObject payload a serializable, non-generic type.
 */
using Hangar.Engine;

namespace Hangar.Game;

[Serializable] public class GameObjectEvent : SceneEvent<GameObject> { }
