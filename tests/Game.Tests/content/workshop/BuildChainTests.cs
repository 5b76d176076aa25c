/*
 * Checks how steps of two build scenes hand over when a finish or a press comes twice. BuildPlayer
 * loads the scene, and the tests then raise finish events or tap the button. Listener counts and
 * isPlaying, read at chosen game times, show which step has started.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class BuildChainTests
{
    [Fact]
    public void A_step_that_finishes_twice_starts_its_follower_twice_each_a_pause_after_its_finish()
    {
        var p = new BuildPlayer("ZhanDouJi");
        var m = Found.Any<ZhanDouJiGameManager>();
        // Each Play of the plate step adds its hide-after-finish listener to its finish event.
        var plates = Found.There(m.gangBan.GetFinEvent());
        int before = plates.RuntimeListenerCount;

        // The finishes fall at 0 and 0.5 s. The count is unchanged at 1.45 s, one higher at 1.55 s
        // and two higher at 2.05 s, so each start comes about 1.5 s after its own finish.
        m.kuangJiaDianHan.finEvent.Invoke();
        p.host.RunGameSeconds(0.5f);
        m.kuangJiaDianHan.finEvent.Invoke();
        p.host.RunGameSeconds(0.95f);
        Assert.Equal(before, plates.RuntimeListenerCount);
        p.host.RunGameSeconds(0.1f);
        Assert.Equal(before + 1, plates.RuntimeListenerCount);
        p.host.RunGameSeconds(0.5f);
        Assert.Equal(before + 2, plates.RuntimeListenerCount);
    }

    [Fact]
    public void A_second_press_of_the_next_button_within_its_second_ends_the_paint_bucket_only_once()
    {
        var p = new BuildPlayer("ZhiShengJi");
        var m = Found.Any<ZhiShengJiGameManager>();
        int bucketEnds = 0;
        m.youQiTongGame.finEvent.AddListener(() => bucketEnds++);
        m.Part2Start();
        p.Until(() => m.nextBtn.Get<ViewItemDisplay>().isShowing && m.youQiTongGame.isPlaying, "the bucket");
        p.host.RunGameSeconds(1);

        p.Tap(m.nextBtn);
        p.host.RunGameSeconds(0.3f);
        p.Tap(m.nextBtn);
        Assert.Equal(1, bucketEnds);
        Assert.False(m.huaBiGame.isPlaying);
        p.host.RunGameSeconds(0.8f);
        Assert.True(m.huaBiGame.isPlaying);
        Assert.Equal(1, bucketEnds);
        // Between presses the button carries the brush's listener alone.
        Assert.Equal(1, m.nextBtn.onClick.RuntimeListenerCount);
    }
}
