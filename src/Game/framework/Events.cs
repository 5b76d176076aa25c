/*
 * Closes SceneEvent over single payload types; the two float events remain distinct, mutually
 * unassignable classes.
 */
using Hangar.Engine;

namespace Hangar.Game;

[Serializable] public class FloatChangeEvent : SceneEvent<float> { }

[Serializable] public class FloatEvent : SceneEvent<float> { }

[Serializable] public class GameObjectEvent : SceneEvent<GameObject> { }

[Serializable] public class StringEvent : SceneEvent<string> { }
