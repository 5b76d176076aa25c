namespace Hangar.Engine;

/// <summary>
/// Sound data: interleaved float PCM in [-1, 1]. A clip may be made from a generator that runs
/// on first use of its samples, so building a scene does not pay for synthesis.
/// </summary>
public sealed class AudioClip
{
    public string name;
    public int channels { get; }
    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }

    float[]? data;
    Func<float[]>? generate;
    readonly object gate = new();

    AudioClip(string name, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        this.name = name; this.channels = channels; this.frequency = frequency;
    }

    /// <summary>A clip over <paramref name="data"/> (interleaved when there is more than one channel).</summary>
    public static AudioClip Create(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new AudioClip(name, channels, frequency) { data = Trim(data, channels) };
    }

    /// <summary>A clip whose samples are made by <paramref name="generate"/> the first time they are needed.</summary>
    public static AudioClip Create(string name, int channels, int frequency, Func<float[]> generate)
    {
        ArgumentNullException.ThrowIfNull(generate);
        return new AudioClip(name, channels, frequency) { generate = generate };
    }

    /// <summary>True once the samples exist (always for clips made from data).</summary>
    public bool IsLoaded => data != null;

    /// <summary>The interleaved samples; shared, so treat them as read-only.</summary>
    public float[] Data
    {
        get
        {
            if (data != null) return data;
            lock (gate)
            {
                if (data == null)
                {
                    var made = generate!() ?? Array.Empty<float>();
                    data = Trim(made, channels);
                    generate = null;
                }
                return data;
            }
        }
    }

    /// <summary>Length in sample frames (one frame holds a sample of every channel).</summary>
    public int samples => Data.Length / channels;
    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>Copies samples from frame <paramref name="offsetSamples"/> into <paramref name="buffer"/>; false when out of range.</summary>
    public bool GetData(float[] buffer, int offsetSamples)
    {
        var d = Data;
        int start = offsetSamples * channels;
        if (buffer == null || offsetSamples < 0 || start > d.Length) return false;
        int n = Math.Min(buffer.Length, d.Length - start);
        Array.Copy(d, start, buffer, 0, n);
        return true;
    }

    // A trailing partial frame would misalign channels.
    static float[] Trim(float[] d, int channels) => d.Length % channels == 0 ? d : d[..(d.Length - d.Length % channels)];

    public override string ToString() => $"{name} (AudioClip)";
}
