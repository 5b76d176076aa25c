using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Switches a hint effect on and off.</summary>
public class ParticleGuide : MonoBehaviour
{
    /// <summary>The object holding the hint particles.</summary>
    public GameObject liZi;

    public void Play()
    {
        if (liZi == null) return;
        liZi.SetActive(true);
        foreach (var ps in liZi.GetComponentsInChildren<ParticleSystem>()) ps.Play(false);
    }

    public void Stop()
    {
        if (liZi != null) liZi.SetActive(false);
    }

    public void AnimPlay() { }
}
