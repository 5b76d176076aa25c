using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The motions the two more-games button blocks share.</summary>
static class ButtonBlock
{
    public static void HideParts(Transform part1, Transform part2)
    {
        MyTamsel.FadeWithRay(part1, 0, 0);
        MyTamsel.FadeWithRay(part2, 0, 0);
    }

    /// <summary>Part 1 slides from its start mark home in 0.3 s; then part 2 from its start mark along x to its end mark.</summary>
    public static void SlideIn(Transform part1, Transform start1, Transform part2, Transform start2, Transform end2)
    {
        if (part1 == null) return;
        MyTamsel.FadeWithRay(part1, 1, 0);
        if (start1 != null) part1.position = start1.position;
        part1.TweenLocalMove(Vector3.zero, 0.3f).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (part2 == null) return;
            MyTamsel.FadeWithRay(part2, 1, 0);
            if (start2 != null) part2.position = start2.position;
            if (end2 != null) part2.TweenMoveX(end2.position.x, 0.3f).SetEase(Ease.Linear);
        });
    }

    /// <summary>At most once a second, the next tile wobbles.</summary>
    public static void Wobble(List<RecommendedGameDisplayItem> items, ref int index, Component owner)
    {
        if (items.Count == 0 || !LimitExec.Instance.IsUsable("RotateAnim", 1, owner)) return;
        if (index >= items.Count) index = 0;
        var tile = items[index];
        if (tile != null) tile.RotateAnim();
        index = (index + 1) % items.Count;
    }
}
