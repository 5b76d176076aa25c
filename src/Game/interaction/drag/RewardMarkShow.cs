using Hangar.Engine;

namespace Hangar.Game;

/// <summary>What a dragged item and an interactive manager do alike when they earn marks: three marks fly to the mark's place, and the mark itself shows there 2 s later.</summary>
static class RewardMarkShow
{
    public static void Play(Component owner, Transform? mark, Vector3? startPos, bool fadeIn)
    {
        if (mark == null) return;
        var effect = MarkDisplayEffect.Instance;
        if (startPos is { } from) effect.Create(from, mark.parent, 3);
        else effect.Create(mark.parent, 3);
        MyDeferon.Run(owner, 2, () =>
        {
            if (mark == null) return;
            mark.gameObject.SetActive(true);
            if (fadeIn) MyTamsel.Fade(mark, 1, 0.5f);
        });
    }
}
