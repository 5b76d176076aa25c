using static Hangar.Scenes.SoundKit;

namespace Hangar.Scenes;

/// <summary>The start screen's sounds: the title's harp sweep and the tap that opens the game.</summary>
static class StartSounds
{
    /// <summary>A harp sweep up two octaves.</summary>
    static float[] Harp(int seed) =>
        Bells(new Synth(1.5f, seed), Synth.Notes("C5", "E5", "G5", "C6", "E6", "G6", "C7"), 0.055f, 1.0f, 0.3f).Done(0.8f);

    /// <summary>Group name, volume, random pitch range, variations (clip name and its recipe).</summary>
    public static IEnumerable<SoundEffect> Effects()
    {
        yield return ("琴", 0.8f, 0, new[] { ("harp", (Func<float[]>)(() => Harp(1))) });
        yield return ("开屏按钮", 0.8f, 0, new[] { ("open_tap", (Func<float[]>)(() => StartTap(2))) });
    }
}
