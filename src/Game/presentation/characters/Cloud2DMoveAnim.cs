using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Drifts across the whole screen, one element width beyond either edge, and wraps round.</summary>
public class Cloud2DMoveAnim : MonoBehaviour
{
    public float durationMin = 15;
    public float durationMax = 15;
    public bool AutoStart = true;
    public bool Left2Right = true;
    /// <summary>World points one element width beyond the screen's left and right edges.</summary>
    public Vector3 leftPos, rightPos;
    public Tween tweener;

    /// <summary>True while a pass runs whose end wraps the element round to the other edge.</summary>
    bool passing;
    Action? wrapRound;

    protected override void Start()
    {
        var rt = rectTransform;
        float width = (rt != null ? rt.rect.width : 0) * CoordinateConversion.UIDistance2World;
        leftPos = rightPos = transform.position;
        leftPos.x = CoordinateConversion.GetLeftBottom(rt).x - width;
        rightPos.x = CoordinateConversion.GetRightTop(rt).x + width;
        if (AutoStart) Play();
    }

    /// <summary>
    /// Moves to the far edge in a time in proportion to the way left, then starts again from the other edge. Every
    /// pass plays the one tween again, so a drift that runs all game makes nothing per pass.
    /// </summary>
    public void Play()
    {
        float endX = Left2Right ? rightPos.x : leftPos.x;
        float resetX = Left2Right ? leftPos.x : rightPos.x;
        // Finish the running pass without its wrap-round; this call starts the next one.
        passing = false;
        tweener.Complete();
        float full = MathF.Abs(resetX - endX);
        float d = Random.Range(durationMin, durationMax);
        if (full > 0) d *= MathF.Abs(transform.position.x - endX) / full;
        passing = true;
        if (!tweener.Restart(endX, d)) tweener = transform.TweenMoveX(endX, d).SetEase(Ease.Linear).OnComplete(wrapRound ??= WrapRound);
    }

    void WrapRound()
    {
        if (!passing) return;
        var p = transform.position;
        p.x = Left2Right ? leftPos.x : rightPos.x;
        transform.position = p;
        Play();
    }
}
