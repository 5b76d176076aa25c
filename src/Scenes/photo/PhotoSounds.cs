namespace Hangar.Scenes;

/// <summary>Photo mode's sounds: the shutter and the zoom's tick.</summary>
static class PhotoSounds
{
    /// <summary>A camera shutter: a sharp click, a short mechanical whirr, a second click.</summary>
    static float[] Shutter(int seed) => new Synth(0.32f, seed)
        .Noise(0, 0.03f, 0.7f, 9000, highpass: 2000, decay: 120)
        .Tone(0, 0.025f, 3200, 1500, gain: 0.35f, decay: 150)
        .Noise(0.04f, 0.12f, 0.18f, 4000, highpass: 900, attack: 0.01f, decay: 25)
        .Noise(0.17f, 0.025f, 0.55f, 8000, highpass: 1800, decay: 140)
        .Tone(0.17f, 0.02f, 2600, 1300, gain: 0.25f, decay: 160).Done(0.8f);

    /// <summary>A tiny ratchet tick, quiet enough to repeat while the zoom is dragged.</summary>
    static float[] Tick(int seed) => new Synth(0.03f, seed)
        .Noise(0, 0.01f, 0.3f, 7000, highpass: 2500, decay: 400)
        .Tone(0, 0.015f, 4200, 3000, gain: 0.15f, decay: 300).Done(0.4f);

    /// <summary>Group name, volume, random pitch range, variations (clip name and its recipe).</summary>
    public static IEnumerable<SoundEffect> Effects()
    {
        yield return ("拍照", 0.8f, 0, new[] { ("shutter", (Func<float[]>)(() => Shutter(1))) });
        yield return ("咔", 0.35f, 0.08f, new[] { ("tick", (Func<float[]>)(() => Tick(1))) });
    }
}
