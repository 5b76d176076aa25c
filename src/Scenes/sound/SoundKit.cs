// One effect group: its name, volume, random pitch range and variations (clip name and its recipe).
global using SoundEffect = (string group, float volume, float randomPitch, (string clip, System.Func<float[]> make)[] variations);
using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>
/// The game's sounds, synthesised on first play: effect groups under the names the game plays, and the
/// background-music loops. The effects many scenes play are here; a scene folder's own come from its
/// <see cref="SceneFolder.Sounds"/>.
/// </summary>
public static class SoundKit
{
    static readonly Dictionary<string, AudioClip> clips = new();

    static AudioClip Clip(string name, Func<float[]> make)
    {
        lock (clips)
        {
            if (!clips.TryGetValue(name, out var c)) clips[name] = c = AudioClip.Create(name, 1, Synth.Rate, make);
            return c;
        }
    }

    // ---- effects ----

    static float[] Click(int seed) => new Synth(0.06f, seed)
        .Tone(0, 0.05f, 2000, 1100, gain: 0.6f, decay: 70)
        .Noise(0, 0.012f, 0.3f, 7000, highpass: 1500, decay: 250).Done(0.8f);

    static float[] Pop(int seed) => new Synth(0.14f, seed)
        .Tone(0, 0.12f, 380, 1150, gain: 0.7f, attack: 0.002f, decay: 28)
        .Noise(0, 0.008f, 0.2f, 5000, decay: 400).Done(0.85f);

    static float[] Chime(int seed) => Bells(new Synth(1.0f, seed), Synth.Notes("C6", "E6", "G6"), 0.08f, 0.8f).Done(0.8f);

    internal static Synth Bells(Synth s, float[] notes, float step, float dur, float gain = 0.4f)
    {
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * step, dur, notes[i], gain: gain, attack: 0.003f, decay: 5, partials: new[] { (2.76f, 0.25f), (5.4f, 0.08f) });
        return s;
    }

    static float[] Sparkle(int seed)
    {
        var s = new Synth(0.7f, seed);
        var rng = new System.Random(seed);
        var scale = Synth.Notes("C7", "D7", "E7", "G7", "A7", "C8");
        for (int i = 0; i < 12; i++)
            s.Tone(i * 0.04f + (float)rng.NextDouble() * 0.01f, 0.25f, scale[Math.Min(scale.Length - 1, i / 2)],
                gain: 0.3f, attack: 0.002f, decay: 14);
        return s.Done(0.7f);
    }

    static float[] Applause(Synth s, float at, float dur, int claps, float gain = 0.3f) =>
        s.Crackle(at, dur, claps, gain, 0.012f, 4000, 700, d => MathF.Sqrt(MathF.Sin(MathF.PI * d))).Buffer;

    static float[] Cheer(int seed)
    {
        var s = new Synth(2.0f, seed);
        var arp = Synth.Notes("C5", "E5", "G5", "C6", "E6");
        for (int i = 0; i < arp.Length; i++) s.Tone(i * 0.09f, 0.4f, arp[i], shape: Shape.Triangle, gain: 0.45f, decay: 4);
        s.Chord(0.45f, 1.0f, Synth.Notes("C5", "E5", "G5", "C6"), gain: 0.6f, decay: 1.5f, release: 0.3f);
        Applause(s, 0.1f, 1.85f, 420);
        return s.Lowpass(7000).Done(0.85f);
    }

    static float[] LevelClear(int seed)
    {
        var s = new Synth(3.0f, seed);
        var fan = Synth.Notes("G4", "C5", "E5", "G5");
        for (int i = 0; i < fan.Length; i++) s.Tone(i * 0.14f, 0.3f, fan[i], shape: Shape.Square, gain: 0.18f, decay: 3);
        s.Chord(0.56f, 1.4f, Synth.Notes("C5", "E5", "G5", "C6", "E6"), gain: 0.55f, decay: 1.0f, release: 0.4f);
        Bells(s, Synth.Notes("C7", "E7", "G7", "C8"), 0.06f, 0.5f, 0.12f);
        Applause(s, 0.3f, 2.6f, 650);
        return s.Lowpass(8000).Done(0.85f);
    }

    static float[] Buzz(int seed) => new Synth(0.42f, seed)
        .Tone(0, 0.16f, 170, gain: 0.35f, shape: Shape.Saw, release: 0.03f)
        .Tone(0, 0.16f, 176, gain: 0.35f, shape: Shape.Saw, release: 0.03f)
        .Tone(0.22f, 0.18f, 150, gain: 0.35f, shape: Shape.Saw, release: 0.04f)
        .Tone(0.22f, 0.18f, 156, gain: 0.35f, shape: Shape.Saw, release: 0.04f)
        .Lowpass(1800).Done(0.7f);

    static float[] SadTrombone(int seed)
    {
        var s = new Synth(2.45f, seed);
        var notes = Synth.Notes("G3", "F#3", "F3", "E3");
        float t = 0;
        for (int i = 0; i < notes.Length; i++)
        {
            float d = i < 3 ? 0.36f : 1.1f;
            s.Tone(t, d, notes[i], shape: Shape.Saw, gain: 0.5f, attack: 0.04f, release: 0.12f,
                vibrato: i == 3 ? 0.025f : 0.006f, vibratoRate: 6);
            t += d + 0.04f;
        }
        return s.Lowpass(1400).Lowpass(2000).Done(0.75f);
    }

    static float[] Countdown(int seed)
    {
        var s = new Synth(3.6f, seed);
        for (int i = 0; i < 3; i++) s.Tone(i, 0.16f, 880, gain: 0.5f, decay: 6, partials: new[] { (2f, 0.2f) });
        s.Tone(3, 0.5f, 1760, gain: 0.55f, decay: 3, partials: new[] { (2f, 0.2f) });
        return s.Done(0.8f);
    }

    internal static Synth Metal(Synth s, float at, float f0, float gain, float decay)
    {
        (float mul, float gain)[] modes = { (2.76f, 0.6f), (5.4f, 0.4f), (8.93f, 0.25f) };
        s.Tone(at, 0.9f, f0, gain: gain, attack: 0.001f, decay: decay, partials: modes);
        s.Noise(at, 0.02f, gain * 0.8f, 9000, highpass: 2000, decay: 150);
        return s;
    }

    internal static float[] Whoosh(Synth s, float at, float dur, float gain = 0.6f) =>
        s.Noise(at, dur / 2, gain, 300, 3500, 150, attack: dur / 2, release: 0.001f)
         .Noise(at + dur / 2, dur / 2, gain, 3500, 400, 150, attack: 0.001f, release: dur / 2).Buffer;

    static float[] Swish(int seed)
    {
        var s = new Synth(0.4f, seed);
        Whoosh(s, 0, 0.35f, 0.5f);
        return s.Done(0.7f);
    }

    internal static float[] StartTap(int seed)
    {
        var s = new Synth(0.9f, seed);
        Whoosh(s, 0, 0.35f, 0.4f);
        var up = Synth.Notes("C5", "G5", "C6");
        for (int i = 0; i < up.Length; i++) s.Tone(0.1f + i * 0.07f, 0.5f, up[i], shape: Shape.Triangle, gain: 0.4f, decay: 5);
        return s.Done(0.85f);
    }

    static float[] Transform(int seed)
    {
        var s = new Synth(1.3f, seed);
        Whoosh(s, 0, 0.7f, 0.35f);
        s.Tone(0, 0.8f, 400, 1600, Shape.Sine, 0.3f, 0.2f, release: 0.2f, vibrato: 0.03f, vibratoRate: 12);
        var sp = Sparkle(seed);
        for (int i = 0; i < sp.Length && i + 22000 < s.Buffer.Length; i++) s.Buffer[i + 22000] += sp[i] * 0.5f;
        return s.Done(0.8f);
    }

    /// <summary>Two quick bright notes.</summary>
    static float[] Coin(int seed) => new Synth(0.45f, seed)
        .Tone(0, 0.07f, Synth.Note("B5"), shape: Shape.Square, gain: 0.25f, attack: 0.002f, release: 0.01f)
        .Tone(0.07f, 0.35f, Synth.Note("E6"), shape: Shape.Square, gain: 0.25f, attack: 0.002f, decay: 8)
        .Done(0.7f);

    static float[] Projector(int seed)
    {
        var s = new Synth(2.0f, seed, loop: true);
        s.Ticks(0, 2, 24, 0.5f, 0.006f, 5000, 1200)
         .Tone(0, 2, s.Whole(120), shape: Shape.Saw, gain: 0.1f, attack: 0, release: 0)
         .Noise(0, 2, 0.06f, 3000, highpass: 500, attack: 0, release: 0);
        return s.Lowpass(4000).Done(0.6f);
    }

    /// <summary>The shared effects, then each folder's on the build list.</summary>
    static IEnumerable<SoundEffect> Effects()
    {
        yield return ("click_btn", 0.8f, 0.04f, new[] { ("click_a", (Func<float[]>)(() => Click(1))), ("click_b", () => Click(2)) });
        yield return ("dianji", 0.8f, 0.05f, new[] { ("pop_a", (Func<float[]>)(() => Pop(1))) });
        yield return ("小成功", 0.8f, 0, new[] { ("chime", (Func<float[]>)(() => Chime(1))) });
        yield return ("hecai", 0.9f, 0, new[] { ("cheer", (Func<float[]>)(() => Cheer(1))) });
        yield return ("换装小件", 0.7f, 0.05f, new[] { ("sparkle_a", (Func<float[]>)(() => Sparkle(1))), ("sparkle_b", () => Sparkle(2)) });
        yield return ("错误音", 0.6f, 0, new[] { ("buzz", (Func<float[]>)(() => Buzz(1))) });
        yield return ("失败", 0.8f, 0, new[] { ("sad_trombone", (Func<float[]>)(() => SadTrombone(1))) });
        yield return ("3倒数", 0.7f, 0, new[] { ("countdown", (Func<float[]>)(() => Countdown(1))) });
        yield return ("成功通关", 0.9f, 0, new[] { ("level_clear", (Func<float[]>)(() => LevelClear(1))) });
        yield return ("变身音效", 0.8f, 0, new[] { ("transform", (Func<float[]>)(() => Transform(1))) });
        yield return ("放映机", 0.5f, 0, new[] { ("projector", (Func<float[]>)(() => Projector(1))) });
        // Something slides or pops into view.
        yield return ("daojuchuxian", 0.6f, 0.05f, new[] { ("appear", (Func<float[]>)(() => Sparkle(3))) });
        yield return ("按钮弹出", 0.6f, 0.05f, new[] { ("button_pop", (Func<float[]>)(() => Pop(2))) });
        yield return ("ok", 0.7f, 0.03f, new[] { ("ok_chime", (Func<float[]>)(() => Chime(2))) });
        yield return ("剪子", 0.7f, 0.08f, new[] { ("snip_a", (Func<float[]>)(() => Click(3))), ("snip_b", () => Click(4)) });
        yield return ("doudou", 0.6f, 0.1f, new[] { ("bubble_a", (Func<float[]>)(() => Pop(3))), ("bubble_b", () => Pop(4)) });
        yield return ("光魔法", 0.7f, 0, new[] { ("magic", (Func<float[]>)(() => Sparkle(4))) });
        yield return ("huanyifu", 0.7f, 0.05f, new[] { ("change", (Func<float[]>)(() => Swish(2))) });
        yield return ("小升级", 0.8f, 0, new[] { ("level_up", (Func<float[]>)(() => Chime(3))) });
        yield return ("xiaochenggong", 0.8f, 0, new[] { ("step_done", (Func<float[]>)(() => Chime(4))) });
        yield return ("chuxian", 0.6f, 0.05f, new[] { ("fly_out", (Func<float[]>)(() => Swish(3))) });
        yield return ("钟表", 0.6f, 0, new[] { ("clock_ticks", (Func<float[]>)(() => Click(5))) });
        yield return ("shua", 0.6f, 0.08f, new[] { ("swish", (Func<float[]>)(() => Swish(1))) });
        yield return ("金币", 0.8f, 0.03f, new[] { ("coin", (Func<float[]>)(() => Coin(1))) });
        foreach (var folder in BuildList.Folders)
            if (folder.Sounds != null)
                foreach (var e in folder.Sounds()) yield return e;
    }

    // ---- music ----

    /// <summary>
    /// A loop in one key: bars of a chord progression (root first) with a bass on beats 1 and 3, soft chords on
    /// 2 and 4, a shaker on the off-beats, and a melody written as "note:beats" ("-" rests).
    /// </summary>
    static float[] Song(float bpm, string[] chords, string melody, int seed)
    {
        float beat = 60f / bpm;
        int beats = chords.Length * 4;
        var s = new Synth(beats * beat, seed, loop: true);
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var tones = chords[bar].Split(' ').Select(Synth.Note).ToArray();
            float t0 = bar * 4 * beat;
            s.Tone(t0, beat * 1.8f, tones[0] / 2, shape: Shape.Triangle, gain: 0.45f, attack: 0.01f, decay: 2.5f, release: 0.1f);
            s.Tone(t0 + 2 * beat, beat * 1.8f, tones[0] / 2 * 1.4983f, shape: Shape.Triangle, gain: 0.35f, attack: 0.01f, decay: 2.5f, release: 0.1f);
            foreach (int b in new[] { 1, 3 }) s.Chord(t0 + b * beat, beat * 0.8f, tones, Shape.Triangle, 0.22f, 0.01f, 5, 0.08f);
            for (int e = 0; e < 8; e++) s.Noise(t0 + e * beat / 2, 0.05f, e % 2 == 1 ? 0.05f : 0.025f, 9000, highpass: 5000, decay: 60);
        }
        float t = 0;
        foreach (var item in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split(':');
            float len = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) * beat;
            if (parts[0] != "-")
                s.Tone(t, len * 0.92f, Synth.Note(parts[0]), gain: 0.4f, attack: 0.012f, decay: 2.2f, release: 0.08f,
                    partials: new[] { (2f, 0.3f), (3f, 0.08f) });
            t += len;
        }
        return s.Done(0.6f);
    }

    static readonly (string name, Func<float[]> make)[] Songs =
    {
        ("bgm_start", () => Song(150, new[] { "C4 E4 G4", "G3 B3 D4", "A3 C4 E4", "F3 A3 C4", "C4 E4 G4", "F3 A3 C4", "G3 B3 D4", "C4 E4 G4" },
            "E5:1 G5:1 C6:1 G5:1 B4:1 D5:1 G5:2 A4:1 C5:1 E5:1 C5:1 F5:1 E5:1 D5:2 " +
            "E5:1 G5:1 E5:1 C5:1 A5:1 G5:1 F5:1 A4:1 G4:1 B4:1 D5:1 F5:1 E5:2 C5:2", 11)),
        ("bgm_map", () => Song(120, new[] { "G3 B3 D4", "C4 E4 G4", "D4 F#4 A4", "G3 B3 D4", "E3 G3 B3", "C4 E4 G4", "D4 F#4 A4", "G3 B3 D4" },
            "B4:1 D5:1 G5:2 E5:1 G5:1 E5:2 F#5:1 A5:1 F#5:1 D5:1 G5:3 -:1 " +
            "E5:1 G5:1 B5:2 A5:1 G5:1 E5:2 D5:1 E5:1 F#5:1 A5:1 G5:2 D5:2", 12)),
        ("bgm_game", () => Song(140, new[] { "F3 A3 C4", "D3 F3 A3", "Bb3 D4 F4", "C4 E4 G4", "F3 A3 C4", "Bb3 D4 F4", "C4 E4 G4", "F3 A3 C4" },
            "C5:0.5 F5:0.5 A5:1 F5:1 C5:1 D5:1 F5:1 A5:1 F5:1 Bb4:1 D5:1 F5:1 D5:1 C5:1 E5:1 G5:2 " +
            "A5:1 G5:0.5 F5:0.5 C5:1 F5:1 D5:1 F5:1 Bb5:1 A5:1 G5:1 E5:1 C5:1 E5:1 F5:3 -:1", 13)),
    };

    public static IReadOnlyList<string> MusicNames => Songs.Select(s => s.name).ToArray();
    public static IReadOnlyList<string> GroupNames => Effects().Select(e => e.group).ToArray();

    /// <summary>
    /// Where the music loops are kept once synthesised (<see cref="SoundCache"/>); null keeps none (the default, so
    /// tests and tools touch no user folder). The clips are the run's, so the program sets it once, before any is made.
    /// </summary>
    public static string? MusicFolder { get; set; }

    /// <summary>A background-music loop by name ("bgm_start", "bgm_map", "bgm_game"); null for another name.</summary>
    public static AudioClip? Music(string name)
    {
        foreach (var (n, make) in Songs) if (n == name) return MusicClip(n, make);
        return null;
    }

    /// <summary>A loop's clip, read from the music folder when it was kept there, else synthesised (and kept).</summary>
    static AudioClip MusicClip(string name, Func<float[]> make) => Clip(name, () => SoundCache.Get(MusicFolder, name, make));

    /// <summary>A background-music loop a scene plays; a name not among <see cref="MusicNames"/> is a mistake in the scene.</summary>
    public static AudioClip RequiredMusic(string name) => Music(name) ?? throw new InvalidOperationException($"No music \"{name}\"");

    /// <summary>
    /// Makes the music loops on worker threads now (a synthesis takes a tenth of a second or more; a loop kept in the
    /// music folder is only read), and the effects once <paramref name="effectsAfter"/> is done (at once without it),
    /// so what a scene plays on its first frames is ready by then instead of holding those frames.
    /// </summary>
    public static Task Prepare(Task? effectsAfter = null)
    {
        // A thread for each loop; the many short effects on one more, so start-up keeps cores for the window.
        var work = new List<Task>();
        foreach (var (n, make) in Songs)
        {
            var song = MusicClip(n, make);
            work.Add(Task.Run(() => _ = song.Data));
        }
        var effects = Effects().SelectMany(e => e.variations).Select(v => Clip(v.clip, v.make)).ToList();
        void MakeEffects() { foreach (var c in effects) _ = c.Data; }
        work.Add(effectsAfter == null ? Task.Run(MakeEffects) : effectsAfter.ContinueWith(_ => MakeEffects(), TaskScheduler.Default));
        return Task.WhenAll(work);
    }

    /// <summary>Registers every effect group and the music clips (as resources under their names). Safe to call again.</summary>
    public static void RegisterAll()
    {
        foreach (var (group, volume, randomPitch, variations) in Effects())
            SoundGroups.Register(new SoundGroup(group, variations.Select(v => Clip(v.clip, v.make)).ToArray())
            {
                volume = volume, randomPitch = randomPitch,
            });
        foreach (var (name, make) in Songs) Resources.Register(name, MusicClip(name, make));
    }
}
