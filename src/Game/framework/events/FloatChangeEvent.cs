/*
 * Closes the generic scene event over float; not assignable to or from FloatEvent.
 */
using Hangar.Engine;

namespace Hangar.Game;

[Serializable] public class FloatChangeEvent : SceneEvent<float> { }
