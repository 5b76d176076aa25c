using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A rub on a target: two quick strokes of its picture, each with a "shua" (0.4 s in all).</summary>
public class DragItemRub : MonoBehaviour
{
    public const float StrokeTime = 0.1f;
    static readonly Vector2 Stroke = new(20, 20);

    public RectTransform displayTran;

    public void AnimPlay()
    {
        if (displayTran == null) return;
        StrokeOnce(0);
        StrokeOnce(2 * StrokeTime);
    }

    void StrokeOnce(float delay)
    {
        var t = displayTran;
        t.TweenAnchorPos(Stroke, StrokeTime).SetDelay(delay).OnComplete(() =>
        {
            if (t == null) return;
            MyPlaySound.Play("shua");
            t.TweenAnchorPos(Vector2.zero, StrokeTime);
        });
    }
}
