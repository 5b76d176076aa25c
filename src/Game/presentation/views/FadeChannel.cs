using Hangar.Engine;

namespace Hangar.Game;

[Serializable]
public class FadeChannel : ViewAnimChannel
{
    /// <summary>The alpha a State fade ends at (In and Out ignore it).</summary>
    public float alpha = 1;

    public FadeChannel() { }
    public FadeChannel(ViewAnimKind kind) : base(kind) { }

    public FadeChannel Copy()
    {
        var c = new FadeChannel { alpha = alpha };
        CopyCommonTo(c);
        return c;
    }
}
