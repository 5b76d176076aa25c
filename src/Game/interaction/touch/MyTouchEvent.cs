using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A pointer movement in pixels.</summary>
[Serializable]
public class MyTouchEvent : SceneEvent<Vector3> { }
