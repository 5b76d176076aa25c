using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A step that drops an effect beside its target object and moves straight on.</summary>
public class ParticleDisplay : UIInteractiveItem
{
    /// <summary>The effect template; optional.</summary>
    public GameObject prefab;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        if (prefab != null)
        {
            var target = This.transform;
            var go = Instantiate(prefab, target.parent);
            go.transform.position = target.position;
            var d = go.GetComponent<DestroyByTime>() ?? go.AddComponent<DestroyByTime>();
            d.time = ParticleManager.EffectLifetime;
        }
        NextStep();
    }
}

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
        Scheduler.Run(1, () => { if (this != null) MyTamsel.Fade(targetTran, show ? 1 : 0, 0.2f); });
        Scheduler.Run(2, () => { if (this != null) finMsg?.SendMessage(); });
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
