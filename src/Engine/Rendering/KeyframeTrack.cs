namespace Hangar.Engine;

/// <summary>One animated value: the target at <see cref="path"/> below the animator ("" for its own object), its channel and curve.</summary>
[Serializable]
public class KeyframeTrack
{
    public string path = "";
    public KeyframeChannel channel;
    public FloatCurve curve = new();
}
