namespace Hangar.Scenes;

/// <summary>
/// A small mono synthesiser: tones with envelopes and sweeps, filtered noise, chords, mixed into one buffer.
/// With <see cref="Loop"/> on, everything written past the end wraps to the start and steady frequencies
/// are rounded to whole cycles, so the result repeats without a seam.
/// </summary>
public sealed class Synth
{
    public const int Rate = 44100;
    public readonly float[] Buffer;
    public bool Loop;
    readonly System.Random rng;
    float Seconds => Buffer.Length / (float)Rate;

    public Synth(float seconds, int seed = 1, bool loop = false)
    {
        Buffer = new float[Math.Max(1, (int)(seconds * Rate))];
        rng = new System.Random(seed);
        Loop = loop;
    }

    /// <summary>A frequency with a whole number of cycles over the buffer (when looping).</summary>
    public float Whole(float hz) => Loop ? MathF.Max(1, MathF.Round(hz * Seconds)) / Seconds : hz;

    void Add(int i, float v)
    {
        if (i >= Buffer.Length) { if (!Loop) return; i %= Buffer.Length; }
        if (i >= 0) Buffer[i] += v;
    }

    static float Envelope(float t, float dur, float attack, float decay, float release)
    {
        if (t < 0 || t >= dur) return 0;
        float e = attack > 0 && t < attack ? t / attack : 1;
        if (decay > 0) e *= MathF.Exp(-decay * MathF.Max(0, t - attack));
        float left = dur - t;
        if (release > 0 && left < release) e *= left / release;
        return e;
    }

    // Band-limited edges (polyBLEP) keep saw and square waves from aliasing.
    static float Osc(Shape s, float phase, float dt)
    {
        float p = phase - MathF.Floor(phase);
        return s switch
        {
            Shape.Sine => MathF.Sin(p * MathF.Tau),
            Shape.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Shape.Square => 0.7f * ((p < 0.5f ? 1 : -1) + Blep(p, dt) - Blep((p + 0.5f) % 1, dt)),
            _ => 2 * p - 1 - Blep(p, dt),
        };
    }

    static float Blep(float t, float dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    /// <summary>
    /// A tone from <paramref name="f0"/> to <paramref name="f1"/> Hz (exponential glide; same when f1 ≤ 0).
    /// <paramref name="decay"/> is an exponential fall per second after the attack; <paramref name="partials"/>
    /// add overtones as (multiple, gain) pairs; <paramref name="am"/> pulses the level at that rate.
    /// </summary>
    public Synth Tone(float at, float dur, float f0, float f1 = 0, Shape shape = Shape.Sine, float gain = 0.5f,
        float attack = 0.005f, float decay = 0, float release = 0.02f, float vibrato = 0, float vibratoRate = 5,
        (float mul, float gain)[]? partials = null, float am = 0, float amDepth = 0)
    {
        if (f1 <= 0) f1 = f0;
        int start = (int)(at * Rate), n = (int)(dur * Rate);
        double phase = 0;
        var ph = partials == null ? null : new double[partials.Length];
        for (int k = 0; k < n; k++)
        {
            float t = k / (float)Rate;
            float env = Envelope(t, dur, attack, decay, release);
            float f = f1 == f0 ? f0 : f0 * MathF.Pow(f1 / f0, t / dur);
            if (vibrato > 0) f *= 1 + vibrato * MathF.Sin(MathF.Tau * vibratoRate * t);
            phase += f / Rate;
            float v = Osc(shape, (float)phase, f / Rate);
            if (partials != null)
                for (int j = 0; j < partials.Length; j++)
                {
                    ph![j] += f * partials[j].mul / Rate;
                    v += partials[j].gain * MathF.Sin((float)(ph[j] - Math.Floor(ph[j])) * MathF.Tau);
                }
            if (am > 0) v *= 1 - amDepth + amDepth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * am * (at + t)));
            Add(start + k, v * env * gain);
        }
        return this;
    }

    /// <summary>Several tones together.</summary>
    public Synth Chord(float at, float dur, float[] freqs, Shape shape = Shape.Triangle, float gain = 0.3f,
        float attack = 0.01f, float decay = 0, float release = 0.05f)
    {
        foreach (var f in freqs) Tone(at, dur, f, 0, shape, gain / freqs.Length, attack, decay, release);
        return this;
    }

    /// <summary>
    /// Noise through a band from <paramref name="highpass"/> to a low-pass cutoff gliding from
    /// <paramref name="lowFrom"/> to <paramref name="lowTo"/> Hz.
    /// </summary>
    public Synth Noise(float at, float dur, float gain = 0.3f, float lowFrom = 8000, float lowTo = 0, float highpass = 0,
        float attack = 0.002f, float decay = 0, float release = 0.02f, float am = 0, float amDepth = 0)
    {
        if (lowTo <= 0) lowTo = lowFrom;
        int start = (int)(at * Rate), n = (int)(dur * Rate);
        float lp = 0, hp = 0;
        float ah = highpass > 0 ? Coef(highpass) : 0, al = Coef(lowFrom);
        // Run the filters in before writing, so a looped noise has no start-up step.
        for (int k = 0; k < 512; k++) { float x = White(); lp += al * (x - lp); hp += ah * (lp - hp); }
        for (int k = 0; k < n; k++)
        {
            float t = k / (float)Rate;
            float a = lowTo == lowFrom ? al : Coef(lowFrom * MathF.Pow(lowTo / lowFrom, t / dur));
            lp += a * (White() - lp);
            hp += ah * (lp - hp);
            float v = highpass > 0 ? lp - hp : lp;
            if (am > 0) v *= 1 - amDepth + amDepth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * am * (at + t)));
            Add(start + k, v * Envelope(t, dur, attack, decay, release) * gain);
        }
        return this;
    }

    /// <summary>Short band-limited clicks at random times (crackle, applause, clatter).</summary>
    public Synth Crackle(float at, float dur, int count, float gain = 0.3f, float length = 0.004f, float lowpass = 6000,
        float highpass = 800, Func<float, float>? density = null)
    {
        for (int i = 0; i < count; i++)
        {
            float t = (float)rng.NextDouble() * dur;
            if (density != null && rng.NextDouble() > density(t / dur)) continue;
            Noise(at + t, length, gain * (0.4f + 0.6f * (float)rng.NextDouble()), lowpass, 0, highpass, 0.0005f, 3 / length, 0.001f);
        }
        return this;
    }

    /// <summary>Evenly spaced clicks (a projector's shutter, a ratchet).</summary>
    public Synth Ticks(float at, float dur, float rate, float gain = 0.3f, float length = 0.006f, float lowpass = 5000, float highpass = 1000)
    {
        rate = Whole(rate);
        for (float t = 0; t < dur - 1e-4f; t += 1 / rate)
            Noise(at + t, length, gain, lowpass, 0, highpass, 0.0005f, 3 / length, 0.001f);
        return this;
    }

    /// <summary>A one-pole low-pass over the whole buffer.</summary>
    public Synth Lowpass(float hz)
    {
        float a = Coef(hz), y = 0;
        int passes = Loop ? 2 : 1; // a second pass around a loop starts from the end's state
        for (int p = 0; p < passes; p++)
            for (int i = 0; i < Buffer.Length; i++) { y += a * (Buffer[i] - y); if (p == passes - 1) Buffer[i] = y; }
        return this;
    }

    /// <summary>Scales the peak to <paramref name="peak"/> and returns the samples.</summary>
    public float[] Done(float peak = 0.9f)
    {
        float max = 0;
        foreach (var v in Buffer) max = MathF.Max(max, MathF.Abs(v));
        if (max > 0) for (int i = 0; i < Buffer.Length; i++) Buffer[i] *= peak / max;
        if (!Loop) // no click at the very end
            for (int i = 0, n = Math.Min(64, Buffer.Length); i < n; i++) Buffer[Buffer.Length - 1 - i] *= i / (float)n;
        return Buffer;
    }

    float White() => (float)(rng.NextDouble() * 2 - 1);
    static float Coef(float hz) => 1 - MathF.Exp(-MathF.Tau * MathF.Min(hz, Rate * 0.45f) / Rate);

    // ---- notes ----

    static readonly Dictionary<char, int> Steps = new() { ['C'] = -9, ['D'] = -7, ['E'] = -5, ['F'] = -4, ['G'] = -2, ['A'] = 0, ['B'] = 2 };

    /// <summary>The frequency of a note name like "C5", "F#4", "Bb3" (A4 = 440 Hz).</summary>
    public static float Note(string name)
    {
        int i = 1, semis = Steps[char.ToUpperInvariant(name[0])];
        if (name[i] == '#') { semis++; i++; } else if (name[i] == 'b') { semis--; i++; }
        int octave = int.Parse(name[i..]);
        return 440f * MathF.Pow(2, (semis + (octave - 4) * 12) / 12f);
    }

    public static float[] Notes(params string[] names) => names.Select(Note).ToArray();
}
