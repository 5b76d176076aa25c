namespace Hangar.Engine;

/// <summary>A named set of tracks; its length is the last key unless <see cref="length"/> is set.</summary>
[Serializable]
public class KeyframeClip
{
    public string name = "";
    public float length;
    public List<KeyframeTrack> tracks = new();

    public KeyframeClip() { }
    public KeyframeClip(string name) { this.name = name; }

    public float Length
    {
        get
        {
            if (length > 0 || tracks.Count == 0) return length > 0 ? length : 0;
            float longest = float.MinValue;
            foreach (var t in tracks) longest = MathF.Max(longest, t.curve.length);
            return longest;
        }
    }

    /// <summary>Adds a track of (time, value) pairs; returns the clip for chaining.</summary>
    public KeyframeClip Track(string path, KeyframeChannel channel, bool smooth, params (float time, float value)[] keys)
    {
        var c = new FloatCurve { smooth = smooth };
        foreach (var (t, v) in keys) c.AddKey(t, v);
        tracks.Add(new KeyframeTrack { path = path, channel = channel, curve = c });
        return this;
    }
}
