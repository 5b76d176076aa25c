using static Hangar.Scenes.SoundKit;

namespace Hangar.Scenes;

/// <summary>The sorting scene's sounds: the belt's hum and parts clanking into a bin.</summary>
static class SortingSounds
{
    static float[] ConveyorHum(int seed)
    {
        var s = new Synth(3.0f, seed, loop: true);
        s.Tone(0, 3.0f, s.Whole(55), shape: Shape.Saw, gain: 0.35f, attack: 0, release: 0)
         .Tone(0, 3.0f, s.Whole(110), gain: 0.25f, attack: 0, release: 0, am: s.Whole(2), amDepth: 0.3f)
         .Noise(0, 3.0f, 0.25f, 1500, highpass: 200, attack: 0, release: 0, am: s.Whole(8), amDepth: 0.7f)
         .Ticks(0, 3.0f, 8, 0.15f, 0.01f, 2500, 400);
        return s.Lowpass(2500).Done(0.6f);
    }

    static float[] Clank(int seed)
    {
        var s = new Synth(1.1f, seed);
        Metal(s, 0, 420 + seed * 15, 0.4f, 7);
        Metal(s, 0.17f, 470 + seed * 10, 0.2f, 10);
        Metal(s, 0.28f, 440, 0.08f, 14);
        return s.Done(0.8f);
    }

    /// <summary>Group name, volume, random pitch range, variations (clip name and its recipe).</summary>
    public static IEnumerable<SoundEffect> Effects()
    {
        yield return ("传送带", 0.5f, 0, new[] { ("conveyor_hum", (Func<float[]>)(() => ConveyorHum(1))) });
        yield return ("铁器掉落", 0.7f, 0.06f, new[] { ("clank_a", (Func<float[]>)(() => Clank(0))), ("clank_b", () => Clank(3)) });
    }
}
