/*
 * Gives the float scene event a serializable, non-generic type, adding no members.
 */
using Hangar.Engine;

namespace Hangar.Game;

[Serializable] public class FloatEvent : SceneEvent<float> { }
