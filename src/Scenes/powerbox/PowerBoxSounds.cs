namespace Hangar.Scenes;

/// <summary>The power box's sounds: arrows lighting, screws turning, a stir, a whoosh, a click into place.</summary>
static class PowerBoxSounds
{
    /// <summary>A bright blip that climbs; each arrow of a chain sounds it.</summary>
    static float[] ArrowBlip(int seed) => new Synth(0.22f, seed)
        .Tone(0, 0.18f, 880, 1320, Shape.Triangle, 0.45f, 0.003f, decay: 12)
        .Tone(0.02f, 0.12f, 1760, gain: 0.12f, decay: 20).Done(0.75f);

    /// <summary>A screw turning: ratchet ticks getting closer, over a metal whirr.</summary>
    static float[] ScrewTurn(int seed)
    {
        var s = new Synth(0.55f, seed);
        float t = 0;
        for (int i = 0; i < 7; i++, t += 0.075f - i * 0.004f)
            s.Noise(t, 0.025f, 0.45f, 7000, highpass: 2000, decay: 180)
             .Tone(t, 0.04f, 1900 - i * 40, gain: 0.2f, attack: 0.0005f, decay: 100);
        s.Tone(0, 0.5f, 300, 420, Shape.Saw, 0.05f, 0.02f, release: 0.1f);
        return s.Lowpass(8000).Done(0.75f);
    }

    /// <summary>A soft swirl of a stick in a pot.</summary>
    static float[] Stir(int seed) => new Synth(0.4f, seed)
        .Noise(0, 0.38f, 0.45f, 900, 2400, 200, attack: 0.12f, release: 0.2f, am: 7, amDepth: 0.5f)
        .Tone(0, 0.35f, 220, 330, gain: 0.08f, attack: 0.1f, release: 0.15f).Done(0.65f);

    /// <summary>A quick whoosh as something flies off.</summary>
    static float[] Whoosh(int seed) => new Synth(0.45f, seed)
        .Noise(0, 0.2f, 0.55f, 500, 5000, 300, attack: 0.18f, release: 0.002f)
        .Noise(0.2f, 0.22f, 0.55f, 5000, 600, 300, attack: 0.002f, release: 0.2f).Done(0.75f);

    /// <summary>A switch clicking into place: click, then a deeper clack.</summary>
    static float[] ClickClack(int seed) => new Synth(0.3f, seed)
        .Noise(0, 0.02f, 0.6f, 8000, highpass: 1500, decay: 200)
        .Tone(0, 0.05f, 2200, 1400, gain: 0.3f, attack: 0.0005f, decay: 80)
        .Noise(0.09f, 0.03f, 0.7f, 4000, highpass: 400, decay: 120)
        .Tone(0.09f, 0.12f, 420, 260, Shape.Square, 0.3f, 0.0005f, decay: 40).Lowpass(6000).Done(0.85f);

    /// <summary>Group name, volume, random pitch range, variations (clip name and its recipe).</summary>
    public static IEnumerable<SoundEffect> Effects()
    {
        yield return ("箭头音效", 0.7f, 0.02f, new[] { ("arrow_blip", (Func<float[]>)(() => ArrowBlip(1))) });
        yield return ("转螺丝", 0.7f, 0.05f, new[] { ("screw_turn", (Func<float[]>)(() => ScrewTurn(1))) });
        yield return ("搅拌", 0.6f, 0.08f, new[] { ("stir", (Func<float[]>)(() => Stir(1))) });
        yield return ("嗖2", 0.7f, 0.05f, new[] { ("whoosh", (Func<float[]>)(() => Whoosh(2))) });
        yield return ("咔哒", 0.8f, 0.03f, new[] { ("click_clack", (Func<float[]>)(() => ClickClack(1))) });
    }
}
