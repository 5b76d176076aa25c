/*
 * Adds a scale vector to the shared channel settings.
 */
using Hangar.Engine;

namespace Hangar.Game;

[Serializable]
public class ScaleChannel : ViewAnimChannel
{
    /// <summary>
    /// Zero on every axis until set, not one.
    /// </summary>
    public Vector3 scale;

    public ScaleChannel() { }
    public ScaleChannel(ViewAnimKind kind) : base(kind) { }

    public ScaleChannel Copy()
    {
        var c = new ScaleChannel { scale = scale };
        CopyCommonTo(c);
        return c;
    }
}
