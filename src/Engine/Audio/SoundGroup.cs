namespace Hangar.Engine;

/// <summary>A named sound: a few recorded variations with their volume, pitch and choice rule.</summary>
[Serializable]
public class SoundGroup
{
    public string name = "";
    public List<AudioClip> variations = new();
    public float volume = 1;
    public float pitch = 1;
    /// <summary>Each voice's pitch is drawn from pitch ± randomPitch.</summary>
    public float randomPitch;
    public SoundOrder order = SoundOrder.RandomNoRepeat;

    [NonSerialized] int last = -1;

    public SoundGroup() { }
    public SoundGroup(string name, params AudioClip[] variations) { this.name = name; this.variations.AddRange(variations); }

    internal AudioClip? Next(System.Random rng)
    {
        int n = variations.Count;
        if (n == 0) return null;
        int i;
        if (order == SoundOrder.InOrder) i = (last + 1) % n;
        else if (n == 1) i = 0;
        else
        {
            i = rng.Next(n - 1);
            if (last >= 0 && i >= last) i++;
        }
        last = i;
        return variations[i];
    }

    internal float NextPitch(System.Random rng) =>
        randomPitch > 0 ? pitch + (float)(rng.NextDouble() * 2 - 1) * randomPitch : pitch;
}
