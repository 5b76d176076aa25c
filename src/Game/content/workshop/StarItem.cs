using Hangar.Engine;

namespace Hangar.Game;

/// <summary>One star of the test flight: touched by the aircraft it goes out, flies to the score and counts 2 s later.</summary>
public class StarItem : MonoBehaviour
{
    public SceneEvent finEvent = new();

    public void Play() { }

    public void Finish() => finEvent?.Invoke();

    public const string TouchGate = "BeTouch";

    /// <summary>Makes what meeting the star keeps (its gate, its delayed count), so the meeting itself makes nothing.</summary>
    public void Ready()
    {
        LimitExec.Instance.Ready(TouchGate, this);
        (count ??= new RepeatedCall(this, CountOne)).Ready();
    }

    /// <summary>Shown again in a reused pack, a new star: it can be met at once.</summary>
    public void Renew()
    {
        LimitExec.Instance.Reopen(TouchGate, this);
        gameObject.SetActive(true);
    }

    /// <summary>Collects the star, at most once in 10 s.</summary>
    public void BeTouch()
    {
        if (!LimitExec.Instance.IsUsable(TouchGate, 10, this)) return;
        var from = transform.position;
        gameObject.SetActive(false);
        StarMoveEffect.Instance.CreateWithStartPos(from);
        (count ??= new RepeatedCall(this, CountOne)).Run(2f);
    }

    RepeatedCall? count;

    static void CountOne() => Lv6ShiFeiGameManager.Instance.AddScore();
}
