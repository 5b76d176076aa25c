/*
 * Checks small tool and face animations: tweezers, scissors, a bubble and a blinking eyelid. The
 * tools are started and stopped through messages named AnimPlay and AnimStop, so the tests send
 * those names just as a caller that does not know the type would. Time then advances and the tests
 * read local z angles, fill amounts, started sounds and added components. Where the course of a
 * movement matters and not just its end, Sample records one angle per frame.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class EffectToolTests
{
    /// <summary>
    /// Euler angles are read as 0 to 360, so a turn of -1.5 degrees comes back as 358.5; the
    /// difference from 0 gives the signed value again.
    /// </summary>
    static float Z(Transform t) => Mathf.DeltaAngle(0, t.localEulerAngles.z);

    static Transform Part(Transform parent, string name)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void Tweezers_pinch_on_AnimPlay_and_open_on_AnimStop_sent_by_name()
    {
        var host = BtnFx.NewHost();
        var tool = new GameObject("NieZi");
        var nie = tool.AddComponent<NieZiCtrl>();
        nie.n0 = Part(tool.transform, "n0");
        nie.n1 = Part(tool.transform, "n1");
        host.Step();

        tool.SendMessage("AnimPlay");
        host.RunGameSeconds(0.15f);
        Assert.Equal(1.5f, Z(nie.n0), 3);
        Assert.Equal(-1.5f, Z(nie.n1), 3);

        tool.SendMessage("AnimStop");
        host.Step();
        // Play and stop now arrive with no frame between them while the opening is still running.
        // The last message must win, so both arms have to end at 0.
        tool.SendMessage("AnimPlay");                       // the opening is dropped, the pinch goes on from there
        tool.SendMessage("AnimStop");
        host.RunGameSeconds(0.15f);
        Assert.Equal(0, Z(nie.n0), 3);
        Assert.Equal(0, Z(nie.n1), 3);
        // The tool logs each message it gets. The filter drops other log lines, and the order
        // shows that none of the four was lost, even those sent in the same frame.
        Assert.Equal(new[] { "AnimPlay", "AnimStop", "AnimPlay", "AnimStop" },
            Debug.Lines.Select(l => l.Text).Where(m => m.StartsWith("Anim")));
    }

    [Fact]
    public void Scissors_open_cross_and_straighten_with_a_snip_sound_and_effect()
    {
        var host = BtnFx.NewHost();
        var tool = new GameObject("JianDao");
        var jian = tool.AddComponent<JianDaoCtrl>();
        jian.item1 = Part(tool.transform, "blade1");
        jian.item2 = Part(tool.transform, "blade2");
        jian.export = Part(tool.transform, "export");
        jian.prefab = new GameObject("Snip");
        jian.prefab.SetActive(false);
        host.Step();

        tool.SendMessage("AnimPlay");
        // Sound and effect are checked before any frame has run, so both must start within the
        // message call itself.
        Assert.Equal(new[] { "剪子" }, Audio.StartedSounds);
        Assert.Equal("Snip", Assert.Single(jian.export.GetAllChild()).name);
        var z1 = Sample(host, jian.item1, 1);
        Assert.Equal(14, z1.Max(), 1);                      // open
        Assert.InRange(z1.Min(), -6.01f, -5.5f);            // crossed (the end may take the last frame of it)
        Assert.Equal(0, z1[^1], 2);                         // straight again
        Assert.Equal(0, Z(jian.item2), 2);
        // The extremes alone do not show their order; comparing their frame indexes proves that
        // the blades open before they cross.
        Assert.True(z1.IndexOf(z1.Max()) < z1.IndexOf(z1.Min()));
    }

    /// <summary>
    /// Runs default frames until the clock has passed the given time and notes the angle after
    /// each, so the last entry is the pose at the end.
    /// </summary>
    static List<float> Sample(HeadlessHost host, Transform t, float seconds)
    {
        var r = new List<float>();
        double end = Time.timeAsDouble + seconds;
        while (Time.timeAsDouble < end) { host.Step(); r.Add(Z(t)); }
        return r;
    }

    [Fact]
    public void Scissors_played_twice_quickly_restart_from_where_they_are_and_end_straight()
    {
        var host = BtnFx.NewHost();
        var tool = new GameObject("JianDao");
        var jian = tool.AddComponent<JianDaoCtrl>();
        jian.item1 = Part(tool.transform, "blade1");
        jian.item2 = Part(tool.transform, "blade2");
        // This tool has no effect prefab and no export point, so playing it must also work without
        // them and log no error.
        host.Step();

        jian.AnimPlay();
        var z1 = Sample(host, jian.item1, 0.15f);
        // Confirms that the second play really interrupts the opening halfway, short of the full
        // 14 degrees.
        Assert.InRange(z1[^1], 1, 13.9f);
        jian.AnimPlay();
        // Both runs go into one list, so the frame in which the second play takes over is checked
        // for a jump like every other.
        z1.AddRange(Sample(host, jian.item1, 1));
        for (int i = 1; i < z1.Count; i++)
            Assert.True(MathF.Abs(z1[i] - z1[i - 1]) < 5, $"the blade jumped at frame {i}: " + string.Join(" ", z1));
        Assert.Equal(0, z1[^1], 2);
        Assert.Equal(0, Z(jian.item2), 2);
        Assert.Equal(2, BtnFx.Count("剪子"));
        Assert.Empty(BtnFx.Errors);
    }

    [Fact]
    public void The_bubble_pops_up_on_AnimPlay_and_ignores_AnimStop()
    {
        var host = BtnFx.NewHost();
        var bubble = Ui.Rect("PaoPao", BtnFx.Canvas().transform).gameObject;
        bubble.AddComponent<PaoPaoItem>();
        host.Step();

        // Sent first, while the display component does not exist yet, so that a reaction to the
        // stop message would show as an added component.
        bubble.SendMessage("AnimStop");
        Assert.Null(bubble.GetComponent<ViewItemDisplay>());
        bubble.SendMessage("AnimPlay");
        Assert.NotNull(bubble.GetComponent<ViewItemDisplay>());
        Assert.Equal(new[] { "doudou" }, Audio.StartedSounds);
    }

    [Fact]
    public void The_eyelid_closes_opens_and_blinks_again_every_five_point_six_seconds()
    {
        var host = BtnFx.NewHost();
        var lid = Ui.Image("lid", BtnFx.Canvas().transform, null);
        var wink = lid.gameObject.AddComponent<EyeWinkAnim>();
        // Called by hand before time runs: it finds the image on the same object and prepares it
        // as a filled image at 0, an open eye.
        wink.EditorInit();
        Assert.Same(lid, wink.eyelid);
        Assert.Equal((Image.Type.Filled, 0f), (lid.type, lid.fillAmount));

        host.RunGameSeconds(0.3f);
        Assert.Equal(1, lid.fillAmount);                    // closed
        host.RunGameSeconds(0.4f);
        Assert.Equal(0, lid.fillAmount);                    // open again
        // The waits add up to 0.3 + 0.4 + 4.8 = 5.5 s. The second blink begins at 5.6 s and needs
        // 0.3 s to close, so 5.9 s is the moment it is shut.
        host.RunGameSeconds(4.8f);
        Assert.Equal(0, lid.fillAmount);                    // at 5.5 s: still waiting
        host.RunGameSeconds(0.4f);                          // at 5.9 s: the second blink has closed
        Assert.Equal(1, lid.fillAmount, 2);
    }
}
