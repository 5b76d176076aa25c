/*
 * Synthesises the inspection's sounds as float sample arrays. Each recipe layers timed parts on
 * its own Synth and ends with Done, sharing no state. Effects pairs the recipes with playback
 * settings and wraps them in delegates, so enumerating it renders nothing until a delegate is
 * invoked.
 */
namespace Hangar.Scenes;

/// <summary>The inspection's sounds: the tow, the detector sweep, the stamp, and the bonk and "aww" of a fault.</summary>
static class InspectionSounds
{
    static float[] Bonk(int seed) => new Synth(0.4f, seed)
        .Tone(0, 0.35f, 140, 95, Shape.Square, 0.5f, decay: 6, release: 0.08f)
        .Lowpass(1200).Done(0.7f);

    /// <summary>
    /// The second note starts at 0.32, just after the first ends at 0.3, and finishes at 0.87,
    /// inside the 0.9 length.
    /// </summary>
    static float[] Aww(int seed) => new Synth(0.9f, seed)
        .Tone(0, 0.3f, Synth.Note("E4"), 0, Shape.Triangle, 0.5f, 0.03f, release: 0.06f)
        .Tone(0.32f, 0.55f, Synth.Note("D4"), Synth.Note("B3"), Shape.Triangle, 0.5f, 0.03f, release: 0.2f, vibrato: 0.015f)
        .Done(0.7f);

    static float[] Stamp(int seed) => new Synth(0.35f, seed)
        .Tone(0, 0.3f, 110, 45, gain: 0.8f, attack: 0.001f, decay: 14)
        .Noise(0, 0.04f, 0.5f, 1500, decay: 80)
        .Tone(0.005f, 0.03f, 2400, gain: 0.08f, decay: 120).Done(0.9f);

    static float[] Detector(int seed)
    {
        var s = new Synth(1.0f, seed);
        // The closing beep waits for the sweep to end at 0.7 and finishes at 0.97, within the 1.0
        // length.
        s.Tone(0, 0.7f, 800, 0, Shape.Sine, 0.4f, 0.02f, release: 0.05f, vibrato: 0.25f, vibratoRate: 7)
         .Tone(0.72f, 0.25f, 2000, gain: 0.4f, decay: 10, partials: new[] { (2f, 0.15f) });
        return s.Done(0.75f);
    }

    static float[] Tow(int seed)
    {
        var s = new Synth(2.0f, seed);
        // All three layers span 0 to 2, so change them together with the Synth's length.
        s.Noise(0, 2, 0.5f, 250, highpass: 40, attack: 0.3f, release: 0.5f, am: 6, amDepth: 0.6f)
         .Tone(0, 2, 70, 85, Shape.Saw, 0.2f, 0.3f, release: 0.5f)
         .Ticks(0, 2, 6, 0.12f, 0.02f, 1200, 200);
        return s.Lowpass(1500).Done(0.7f);
    }

    /// <summary>Group name, volume, random pitch range, variations (clip name and its recipe).</summary>
    public static IEnumerable<SoundEffect> Effects()
    {
        yield return ("错误", 0.6f, 0, new[] { ("bonk", (Func<float[]>)(() => Bonk(1))) });
        yield return ("失望s", 0.7f, 0, new[] { ("aww", (Func<float[]>)(() => Aww(1))) });
        yield return ("拖车", 0.6f, 0, new[] { ("tow", (Func<float[]>)(() => Tow(1))) });
        yield return ("检测器", 0.6f, 0, new[] { ("detector", (Func<float[]>)(() => Detector(1))) });
        // The only group with a non-zero pitch range; its single clip otherwise has no variation.
        yield return ("盖章", 0.85f, 0.04f, new[] { ("stamp", (Func<float[]>)(() => Stamp(1))) });
    }
}
