/*
 * Synthesises the build scenes' sound effects in code and lists them for playback. Effects pairs
 * each group name with its volume, pitch range and clips, and each clip carries a recipe that
 * renders its samples only when invoked. The seed passed to a recipe goes to its Synth, and in
 * Pipe and Knock it also shifts the pitch, so clips of one group differ.
 */
using static Hangar.Scenes.SoundKit;

namespace Hangar.Scenes;

/// <summary>The build scenes' sounds: scaffold pipes, welding, the wires' hum, the button panel and hammered nails.</summary>
static class BuildSounds
{
    /// <summary>
    /// Two metal strikes 0.13 s apart, the second quieter; seed 0 puts them at 760 and 820, seed 2
    /// at 840 and 880.
    /// </summary>
    static float[] Pipe(int seed)
    {
        var s = new Synth(0.8f, seed);
        Metal(s, 0, 760 + seed * 40, 0.35f, 9);
        Metal(s, 0.13f, 820 + seed * 30, 0.2f, 12);
        return s.Done(0.75f);
    }

    static float[] Knock(int seed) => new Synth(0.25f, seed)
        .Tone(0, 0.18f, 160, 70, gain: 0.7f, attack: 0.001f, decay: 25)
        .Tone(0, 0.05f, 950 + seed * 60, gain: 0.3f, attack: 0.0005f, decay: 80)
        .Noise(0, 0.015f, 0.4f, 4000, highpass: 500, decay: 250).Done(0.85f);

    static float[] Weld(int seed)
    {
        var s = new Synth(1.6f, seed);
        // The crackle's level function drops to 0.3 below 0.05 and above 0.9, so the sparks thin
        // out at both ends.
        s.Noise(0, 1.6f, 0.12f, 9000, highpass: 3000, attack: 0.05f, release: 0.2f)
         .Tone(0, 1.6f, 100, shape: Shape.Saw, gain: 0.08f, attack: 0.05f, release: 0.2f)
         .Crackle(0, 1.6f, 500, 0.6f, 0.003f, 9000, 1500, d => d < 0.05f || d > 0.9f ? 0.3f : 1);
        return s.Done(0.7f);
    }

    static float[] Electric(int seed)
    {
        var s = new Synth(1.5f, seed, loop: true);
        // Attack and release are 0 because the clip loops: a fade would be heard as a gap at each
        // repeat.
        s.Tone(0, 1.5f, s.Whole(100), shape: Shape.Saw, gain: 0.3f, attack: 0, release: 0, am: s.Whole(12), amDepth: 0.4f)
         .Tone(0, 1.5f, s.Whole(200), gain: 0.15f, attack: 0, release: 0)
         .Tone(0, 1.5f, s.Whole(300), shape: Shape.Square, gain: 0.05f, attack: 0, release: 0)
         .Crackle(0, 1.5f, 60, 0.4f, 0.002f, 8000, 2000);
        return s.Lowpass(3000).Done(0.6f);
    }

    /// <summary>Group name, volume, random pitch range, variations (clip name and its recipe).</summary>
    public static IEnumerable<SoundEffect> Effects()
    {
        // The cast gives the array its element type, which the bare lambda after it needs.
        yield return ("脚手架", 0.7f, 0.05f, new[] { ("pipe_a", (Func<float[]>)(() => Pipe(0))), ("pipe_b", () => Pipe(2)) });
        yield return ("脚手架音效", 0.7f, 0.05f, new[] { ("pipe_c", (Func<float[]>)(() => Pipe(1))) });
        yield return ("电焊", 0.6f, 0, new[] { ("weld_a", (Func<float[]>)(() => Weld(1))), ("weld_b", () => Weld(2)) });
        yield return ("电流", 0.5f, 0, new[] { ("electric_hum", (Func<float[]>)(() => Electric(1))) });
        yield return ("点击开始", 0.85f, 0, new[] { ("start_tap", (Func<float[]>)(() => StartTap(1))) });
        yield return ("钉钉子", 0.8f, 0.06f, new[] { ("knock_a", (Func<float[]>)(() => Knock(0))), ("knock_b", () => Knock(2)) });
    }
}
