using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Base of custom particle effects played on a target.</summary>
public class DIYParticle : MonoBehaviour
{
    public virtual void Play(GameObject target) { }
}
