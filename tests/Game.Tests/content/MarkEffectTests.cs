/*
 * Checks the star marks that pop up around a point, fly to a target and vanish, for three effect
 * classes that share this behaviour. NewScene builds a fresh world with a canvas and a target, and
 * each test creates marks and then advances game time in steps of Dt. The waits add up, so every
 * check belongs to a moment counted from Create. Marks finds the live marks through their spinning
 * stars, and the sounds are read from the engine's list of started sounds.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class MarkEffectTests
{
    const float Dt = 0.05f;
    static readonly Vector3 Start = new(-2, -1, 0);
    /// <summary>
    /// Listed in the order one play starts them.
    /// </summary>
    static readonly string[] Sounds = { "daojuchuxian", "变身音效", "小成功" };

    /// <summary>
    /// Returns the target the marks fly to. The sounds are cleared after the first step, so the
    /// list holds only what an effect starts.
    /// </summary>
    static Transform NewScene(out HeadlessHost host, out Canvas canvas)
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        host = new HeadlessHost();
        SoundKit.RegisterAll();
        MarkTemplate.Register();
        Ui.MainCamera();
        canvas = Ui.Canvas("Canvas");
        var target = Ui.Rect("Target", canvas.transform, new Vector2(600, 300));
        host.Step(Dt);
        Audio.Clear();
        return target;
    }

    /// <summary>
    /// Hands back the Create method of a newly added effect, so that one test body can run all
    /// three classes. An unknown kind throws.
    /// </summary>
    static Action<Vector3, Transform, int> Effect(string kind, Transform canvas) => kind switch
    {
        nameof(MarkDisplayEffect) => MarkTemplate.AddEffect<MarkDisplayEffect>(canvas).Create,
        nameof(MarkDisplayEffect2) => MarkTemplate.AddEffect<MarkDisplayEffect2>(canvas).Create,
        nameof(StarMoveEffect) => MarkTemplate.AddEffect<StarMoveEffect>(canvas).Create,
        _ => throw new ArgumentException(kind),
    };

    /// <summary>The marks alive now, each found by the spinning star in it.</summary>
    static Transform[] Marks() => EngineObject.FindObjectsOfType<UIRotate>().Select(r => r.Parent()).ToArray();

    static int Count(string sound) => Audio.StartedSounds.Count(s => s == sound);

    /// <summary>
    /// Offsets are x, y pairs from the start point, so their length is twice the number of marks: a
    /// count of 5 has six numbers and shows three marks.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f, 1f })]
    [InlineData(2, new[] { 1f, 0.5f, 0f, 1f })]
    [InlineData(5, new[] { -1f, 0.5f, 1f, 0.5f, 0f, 1f })]
    public void Marks_spread_around_the_start_by_count(int count, float[] offsets)
    {
        var target = NewScene(out var host, out var canvas);
        MarkTemplate.AddEffect<MarkDisplayEffect>(canvas.transform).Create(Start, target, count);
        // Marks begin at a tenth of their size and have grown to full size 0.35 s later.
        Assert.All(Marks(), m => Assert.Equal(0.1f, m.localScale.x, 3));
        host.RunGameSeconds(0.35f, Dt);
        var marks = Marks();
        Assert.Equal(offsets.Length / 2, marks.Length);
        for (int i = 0; i < marks.Length; i++)
        {
            // For a count of 2, the first pair gives (-2, -1) + (1, 0.5) = (-1, -0.5). The order
            // of the marks does not matter.
            var expected = Start + new Vector3(offsets[2 * i], offsets[2 * i + 1], 0);
            Assert.Contains(marks, m => Vector3.Distance(expected, m.position) < 1e-3f);
        }
        Assert.All(marks, m => Assert.Equal(1f, m.localScale.x, 3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mark_wobbles_flies_to_its_target_fades_and_is_gone_after_3_3_seconds(bool reused)
    {
        var target = NewScene(out var host, out var canvas);
        var effect = MarkTemplate.AddEffect<MarkDisplayEffect>(canvas.transform);
        Assert.Same(effect, MarkDisplayEffect.Instance);
        Transform? before = null;
        if (reused)
        {
            // A mark that has played its 3.3 s is the next one shown, as it was made.
            effect.Create(Start, target, 1);
            before = Marks().Single();
            // Runs just past the mark's life, so that it is free to be used again.
            host.RunGameSeconds(3.4f, Dt);
            Assert.Empty(Marks());
        }
        effect.Create(Start, target, 1);
        var mark = Marks().Single();
        if (reused) Assert.Same(before, mark);
        Assert.Same(canvas.transform, mark.parent);
        Assert.Equal(0.1f, mark.localScale.x, 3);
        var star = mark.GetChild(0);
        // A reused star has spun before, so its turn must be back at zero.
        Assert.Equal(0, Mathf.DeltaAngle(0, star.localEulerAngles.z), 3);

        host.RunGameSeconds(0.45f, Dt);      // the wobble
        // DeltaAngle is needed because angles wrap: 359 degrees is a tilt of 1, not of 359.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(0, mark.localEulerAngles.z)) > 1);
        host.RunGameSeconds(0.3f, Dt);       // 0.75
        Assert.Same(canvas.transform, mark.parent);
        Assert.False(Tweens.IsTweening(star));
        host.RunGameSeconds(0.1f, Dt);       // 0.85: on its way, spinning
        // From here the mark is a child of the target, so its local position is the distance still
        // to go.
        Assert.Same(target, mark.parent);
        Assert.True(Tweens.IsTweening(star));
        host.RunGameSeconds(0.7f, Dt);       // 1.55
        Assert.True(mark.localPosition.magnitude > 1);
        host.RunGameSeconds(0.8f, Dt);       // 2.35: arrived
        Assert.True(mark.localPosition.magnitude < 1e-3f);
        var group = mark.Get<CanvasGroup>();
        Assert.True(group.alpha > 0.8f);
        host.RunGameSeconds(0.5f, Dt);       // 2.85
        // The fade falls between the last two checks: alpha was above 0.8 at 2.35 s and is 0 at
        // 2.85 s.
        Assert.Equal(0, group.alpha, 3);
        host.RunGameSeconds(0.4f, Dt);       // 3.25
        // The faded mark is still active at 3.25 s and gone at 3.35 s, which brackets the 3.3 s in
        // the test's name.
        Assert.True(mark.gameObject.activeInHierarchy);
        host.RunGameSeconds(0.1f, Dt);       // 3.35
        Assert.False(mark.gameObject.activeInHierarchy);
        // The spin has to end with the mark, because the same object is shown again later.
        Assert.False(Tweens.IsTweening(star));
        Assert.Empty(Marks());
    }

    [Theory]
    [InlineData(nameof(MarkDisplayEffect))]
    [InlineData(nameof(MarkDisplayEffect2))]
    [InlineData(nameof(StarMoveEffect))]
    public void One_play_sounds_each_of_its_three_sounds_once_whatever_the_count(string kind)
    {
        var target = NewScene(out var host, out var canvas);
        Effect(kind, canvas.transform)(Start, target, 5);
        Assert.Equal(3, Marks().Length);
        // Three marks appear at once, yet the whole list holds one sound, so it is started per
        // play and not per mark.
        Assert.Equal(new[] { "daojuchuxian" }, Audio.StartedSounds);
        host.RunGameSeconds(0.75f, Dt);
        Assert.Equal(0, Count("变身音效"));
        // Passes from 0.75 to 0.85 s, the span in which the marks set off and the second sound
        // starts.
        host.RunGameSeconds(0.1f, Dt);
        Assert.Equal(1, Count("变身音效"));
        host.RunGameSeconds(1.1f, Dt);       // 1.95
        Assert.Equal(0, Count("小成功"));
        // Passes from 1.95 to 2.05 s, so the third sound must start near 2 s.
        host.RunGameSeconds(0.1f, Dt);
        Assert.Equal(1, Count("小成功"));
        host.RunGameSeconds(2f, Dt);
        Assert.Equal(new[] { 1, 1, 1 }, Sounds.Select(Count));
        Assert.Empty(Marks());
    }

    [Fact]
    public void Star_between_the_scene_points_and_a_missing_target_fly_to_pos2()
    {
        NewScene(out var host, out var canvas);
        var stars = MarkTemplate.AddEffect<StarMoveEffect>(canvas.transform);
        var end = new Vector3(4, 2, 0);
        stars.pos1.position = Start;
        stars.pos2.position = end;
        stars.Create();
        // A null target is allowed and means pos2, so this mark takes the same way as the one from
        // Create without arguments.
        stars.Play(null!, 1);
        host.RunGameSeconds(0.35f, Dt);
        Assert.Equal(2, Marks().Length);
        // Each play has a count of one, so both marks stand at the single-mark offset, one unit
        // above pos1.
        Assert.All(Marks(), m => Assert.True(Vector3.Distance(Start + Vector3.up, m.position) < 1e-3f));
        host.RunGameSeconds(2f, Dt);
        Assert.All(Marks(), m =>
        {
            // At 2.35 s both have arrived, as children of pos2 itself.
            Assert.Same(stars.pos2, m.parent);
            Assert.True(Vector3.Distance(end, m.position) < 1e-3f);
        });

        // Without a start point of its own, the middle of the screen.
        stars.Create(new Vector3(-4, 3, 0), 1);
        // This overload takes the end point alone. It moves pos1 to the screen centre and pos2 to
        // the given point, overwriting the positions set above.
        Assert.True(Vector3.Distance(stars.screenCenterPos.position, stars.pos1.position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(-4, 3, 0), stars.pos2.position) < 1e-4f);
    }
}
