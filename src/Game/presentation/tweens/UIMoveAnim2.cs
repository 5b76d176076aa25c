/*
 * Moves a RectTransform back and forth between two anchored positions, each finished leg starting
 * the opposite one while looping is on.
 */
using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Moves the element's anchored position between <see cref="AnchorPos1"/> and <see cref="AnchorPos2"/>.</summary>
public class UIMoveAnim2 : MonoBehaviour
{
    public Vector2 AnchorPos1;
    public Vector2 AnchorPos2;
    public float timeMin = 3;
    public float timeMax = 5;
    public bool AutoStart = true;
    public bool isLoop = true;
    public Tween tweener;

    /// <summary>
    /// Stop and each new leg raise this number, so a completion callback holding an older one
    /// starts nothing.
    /// </summary>
    int leg;

    protected override void Start()
    {
        if (AutoStart) Play();
    }

    public void Play() => ToPos1();

    public void Stop()
    {
        leg++;
        tweener.Kill();
    }

    public void ToPos1() => Leg(AnchorPos1, ToPos2);

    public void ToPos2() => Leg(AnchorPos2, ToPos1);

    void Leg(Vector2 target, Action next)
    {
        var rt = rectTransform;
        if (rt == null) return;
        // Runs after the null check, so without a rectTransform a call changes nothing.
        Stop();
        int current = ++leg;
        tweener = rt.TweenAnchorPos(target, Random.Range(timeMin, timeMax)).SetEase(Ease.Linear)
            .OnComplete(() => { if (current == leg && isLoop) next(); });
    }
}
