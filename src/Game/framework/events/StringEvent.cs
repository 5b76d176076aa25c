/*
 * Binds the scene event's argument to string; all behaviour is inherited.
 */
using Hangar.Engine;

namespace Hangar.Game;

[Serializable] public class StringEvent : SceneEvent<string> { }
