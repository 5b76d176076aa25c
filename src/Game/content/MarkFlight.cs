using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// One reward mark's 3.3 s, run by the mark itself so that a mark shown again makes nothing: its tweens are kept and
/// played again, and its steps are taken on its own clock. Pop and spread to 0.3 s, a wobble from 0.3 s, the flight
/// to the target from 0.8 s to 2.3 s, the fade to 2.8 s, handed back at 3.3 s.
/// </summary>
internal sealed class MarkFlight : MonoBehaviour
{
    const float WobbleAt = 0.3f, FlyAt = 0.8f, FlightTime = 1.5f, FadeTime = 0.5f, Lifetime = 3.3f;

    Tween? grow, spread, wobble, fly, fade;
    UIRotate? spinner;
    bool spinnerSought;

    /// <summary>The spin below the mark, sought once: a search of the children makes garbage each time.</summary>
    public UIRotate? Spinner
    {
        get
        {
            if (!spinnerSought) (spinner, spinnerSought) = (GetComponentInChildren<UIRotate>(), true);
            return spinner;
        }
    }
    Action? arrived;
    Transform? target, fallback;
    Action<GameObject>? done;
    float age;
    int step;

    /// <summary>Starts the mark at <paramref name="from"/>, spreading by <paramref name="offset"/>, for <paramref name="to"/> (else <paramref name="otherwise"/>).</summary>
    public void Begin(Vector3 from, Vector3 offset, Transform? to, Transform? otherwise, Action<GameObject> whenDone)
    {
        var t = transform;
        t.position = from;
        t.localScale = new Vector3(0.1f, 0.1f, 0.1f);
        if (!grow.Restart()) grow = t.TweenScale(1f, WobbleAt).SetEase(Ease.OutQuint);
        var spreadTo = from + offset;
        if (!spread.Restart(spreadTo, WobbleAt)) spread = t.TweenMove(spreadTo, WobbleAt).SetEase(Ease.OutQuint);
        (target, fallback, done, age, step) = (to, otherwise, whenDone, 0f, 0);
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        if (step == 0 && age >= WobbleAt) Wobble();
        if (step == 1 && age >= FlyAt) Fly();
        if (step == 3 && age >= Lifetime)
        {
            step = 4;
            done?.Invoke(gameObject);
        }
    }

    void Wobble()
    {
        step = 1;
        var t = transform;
        // As MyTamsel's wobble: what still runs on the mark ends first.
        Tweens.KillTarget(t, true);
        if (!wobble.Restart()) wobble = t.TweenPunchRotation(new Vector3(0, 0, 50), 1.5f, 4, 5).SetEase(Ease.Linear);
    }

    void Fly()
    {
        step = 2;
        var spin = Spinner;
        if (spin != null) spin.PlayAnim();
        var to = target != null ? target : fallback;
        var t = transform;
        if (to != null) t.SetParent(to, true);
        if (!fly.Restart(Vector3.zero, FlightTime)) fly = t.TweenLocalMove(Vector3.zero, FlightTime).OnComplete(arrived ??= Arrived);
    }

    void Arrived()
    {
        step = 3;
        var group = this.GetOrAddComponent<CanvasGroup>();
        Tweens.KillTarget(group, true);
        if (!fade.Restart(0f, FadeTime)) fade = group.TweenAlpha(0f, FadeTime);
    }
}
