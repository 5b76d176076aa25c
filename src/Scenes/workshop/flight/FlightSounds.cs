/*
 * Synthesises the aircraft sounds from tones and noise, and lists them with their volumes for
 * playback. Each recipe layers a saw tone with filtered noise in a Synth, then applies a low-pass
 * and finishes it to samples. Effects wraps the recipes in functions, so listing the sounds does
 * not render them.
 */
namespace Hangar.Scenes;

/// <summary>The aircraft's engine sounds: propeller, take-off and the flying loop (the start screen's plane plays them too).</summary>
static class FlightSounds
{
    static float[] Propeller(int seed)
    {
        var s = new Synth(2.6f, seed);
        s.Tone(0, 2.6f, 90, shape: Shape.Saw, gain: 0.35f, attack: 0.4f, release: 0.8f, am: 22, amDepth: 0.7f)
         .Noise(0, 2.6f, 0.35f, 1200, highpass: 150, attack: 0.4f, release: 0.8f, am: 22, amDepth: 0.8f);
        return s.Lowpass(1800).Done(0.7f);
    }

    static float[] TakeOff(int seed)
    {
        var s = new Synth(3.5f, seed);
        s.Tone(0, 3.5f, 80, 190, Shape.Saw, 0.35f, 0.3f, release: 1.2f, vibrato: 0.01f, vibratoRate: 20)
         .Noise(0, 3.5f, 0.4f, 500, 4000, 150, attack: 1.5f, release: 1.5f);
        return s.Lowpass(2500).Done(0.75f);
    }

    static float[] Flying(int seed)
    {
        // The loop has to join its own start, so attack and release are 0 and the rates pass
        // through Whole. Over 4 seconds, 120, 60, 30 and 0.5 a second make 480, 240, 120 and 2
        // full cycles.
        var s = new Synth(4.0f, seed, loop: true);
        s.Tone(0, 4, s.Whole(120), shape: Shape.Saw, gain: 0.3f, attack: 0, release: 0, am: s.Whole(30), amDepth: 0.5f)
         .Tone(0, 4, s.Whole(60), gain: 0.25f, attack: 0, release: 0)
         .Noise(0, 4, 0.3f, 1800, highpass: 200, attack: 0, release: 0, am: s.Whole(0.5f), amDepth: 0.4f);
        return s.Lowpass(2000).Done(0.6f);
    }

    /// <summary>Group name, volume, random pitch range, variations (clip name and its recipe).</summary>
    public static IEnumerable<SoundEffect> Effects()
    {
        yield return ("飞机螺旋桨", 0.6f, 0, new[] { ("propeller", (Func<float[]>)(() => Propeller(1))) });
        yield return ("飞机起飞", 0.6f, 0, new[] { ("takeoff", (Func<float[]>)(() => TakeOff(1))) });
        yield return ("飞机飞行", 0.5f, 0, new[] { ("flying", (Func<float[]>)(() => Flying(1))) });
    }
}
