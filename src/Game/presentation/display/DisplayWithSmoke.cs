using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Shows or hides an element behind a puff of smoke, then sends a message.</summary>
public class DisplayWithSmoke : MonoBehaviour
{
    public Transform targetTran;
    public MyMessage finMsg = new();
    public ParticleSystem smokeParticle;

    public void SmokeShow() => Smoke(true);

    public void SmokeHide() => Smoke(false);

    /// <summary>The smoke at once, the element's fade from 1 s to 1.2 s, the message at 2 s.</summary>
    void Smoke(bool show)
    {
        MyPlaySound.Play("光魔法");
        ShowSmokeParticle();
        Scheduler.Run(this, 1, () => MyTamsel.Fade(targetTran, show ? 1 : 0, 0.2f));
        Scheduler.Run(this, 2, () => finMsg?.SendMessage());
    }

    /// <summary>Restarts the puff alone.</summary>
    public void ShowSmokeParticle()
    {
        if (smokeParticle == null) return;
        var go = smokeParticle.gameObject;
        go.SetActive(false);
        go.SetActive(true);
        smokeParticle.Play();
    }
}
