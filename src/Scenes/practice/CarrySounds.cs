using static Hangar.Scenes.SoundKit;

namespace Hangar.Scenes;

/// <summary>The carrying board's sounds: things flying in and out, pouring, the bugs' squeak and whine, balloons popping.</summary>
static class CarrySounds
{
    /// <summary>A soft swoosh with a rising (or falling) sparkle: something flies in or out.</summary>
    static float[] FlyBy(int seed, bool rising)
    {
        var s = new Synth(0.7f, seed);
        Whoosh(s, 0, 0.45f, 0.4f);
        var notes = rising ? Synth.Notes("E6", "G6", "C7") : Synth.Notes("C7", "G6", "E6");
        for (int i = 0; i < notes.Length; i++) s.Tone(0.12f + i * 0.07f, 0.3f, notes[i], gain: 0.22f, attack: 0.003f, decay: 9);
        return s.Done(0.75f);
    }

    /// <summary>Liquid poured: a run of round glugs, each a quick upward blip, over a soft trickle.</summary>
    static float[] Glug(int seed)
    {
        var s = new Synth(2.0f, seed);
        var rng = new System.Random(seed);
        s.Noise(0, 2.0f, 0.08f, 2500, highpass: 400, attack: 0.2f, release: 0.4f, am: 7, amDepth: 0.5f);
        for (float t = 0.05f; t < 1.8f; t += 0.16f + (float)rng.NextDouble() * 0.08f)
        {
            float f = 220 + (float)rng.NextDouble() * 160;
            s.Tone(t, 0.09f, f, f * 2.2f, gain: 0.45f, attack: 0.004f, decay: 30);
        }
        return s.Lowpass(3500).Done(0.75f);
    }

    /// <summary>Powder poured: a soft sandy hiss with a faint patter.</summary>
    static float[] Powder(int seed)
    {
        var s = new Synth(2.0f, seed);
        s.Noise(0, 2.0f, 0.3f, 5000, 3000, highpass: 900, attack: 0.15f, release: 0.5f)
         .Crackle(0, 2.0f, 260, 0.12f, 0.003f, 7000, 2000);
        return s.Done(0.6f);
    }

    /// <summary>A tiny cartoon squeak: up and back down.</summary>
    static float[] Squeak(int seed) => new Synth(0.3f, seed)
        .Tone(0, 0.12f, 1400, 2600, Shape.Triangle, 0.4f, 0.005f, release: 0.02f, vibrato: 0.04f, vibratoRate: 30)
        .Tone(0.12f, 0.14f, 2400, 1500, Shape.Triangle, 0.35f, 0.005f, release: 0.05f, vibrato: 0.04f, vibratoRate: 30)
        .Done(0.7f);

    /// <summary>A thin whine that sinks into a soft "oh".</summary>
    static float[] Whine(int seed) => new Synth(0.8f, seed)
        .Tone(0, 0.35f, 620, 560, Shape.Saw, 0.18f, 0.01f, release: 0.05f, vibrato: 0.03f, vibratoRate: 40)
        .Tone(0.3f, 0.45f, Synth.Note("A4"), Synth.Note("E4"), Shape.Triangle, 0.45f, 0.02f, release: 0.15f)
        .Lowpass(3000).Done(0.7f);

    /// <summary>A balloon pop: a sharp burst with a bright snap.</summary>
    static float[] BalloonPop(int seed) => new Synth(0.35f, seed)
        .Noise(0, 0.12f, 0.8f, 9000, 1500, highpass: 300, attack: 0.0005f, decay: 35)
        .Tone(0, 0.08f, 900, 300, gain: 0.4f, attack: 0.0005f, decay: 40)
        .Done(0.85f);

    /// <summary>Group name, volume, random pitch range, variations (clip name and its recipe).</summary>
    public static IEnumerable<SoundEffect> Effects()
    {
        yield return ("物品入场", 0.7f, 0.03f, new[] { ("fly_in", (Func<float[]>)(() => FlyBy(1, true))) });
        yield return ("物品离场", 0.7f, 0.03f, new[] { ("fly_away", (Func<float[]>)(() => FlyBy(2, false))) });
        yield return ("倒牛奶", 0.7f, 0, new[] { ("glug", (Func<float[]>)(() => Glug(1))) });
        yield return ("倒面粉", 0.6f, 0, new[] { ("powder", (Func<float[]>)(() => Powder(1))) });
        yield return ("虫子惨叫", 0.6f, 0.1f, new[] { ("squeak", (Func<float[]>)(() => Squeak(1))) });
        yield return ("蚊子啊", 0.6f, 0.05f, new[] { ("whine", (Func<float[]>)(() => Whine(1))) });
        yield return ("气球爆", 0.8f, 0.08f, new[] { ("balloon_pop_a", (Func<float[]>)(() => BalloonPop(1))), ("balloon_pop_b", () => BalloonPop(2)) });
    }
}
