using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A drill on a screw; the scene ends it.</summary>
public class DianZuanLuoSiAnim : MonoBehaviour
{
    public SceneEvent finEvent = new();

    public void Finish() => finEvent.Invoke();
}
