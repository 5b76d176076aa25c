using Hangar.Engine;

namespace Hangar.Game;

// Placeholder with the public surface other components use; the looping animation is being built.
public class UIRotate : MonoBehaviour
{
    public float m_duration = 0.1f;
    public float offsetZ = 30;
    public bool AutoStart = true;

    public void PlayAnim() { }
    public void SetSpeedAndRestart(float offsetZ) { this.offsetZ = offsetZ; }
    public void Stop() { }
}
