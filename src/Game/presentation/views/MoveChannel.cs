using Hangar.Engine;

namespace Hangar.Game;

[Serializable]
public class MoveChannel : ViewAnimChannel
{
    public MoveEdge moveDirection = MoveEdge.Left;
    /// <summary>In UI units: the point of <see cref="MoveEdge.CustomPosition"/>, or the offset of a State move.</summary>
    public Vector3 customPosition;

    public MoveChannel() { }
    public MoveChannel(ViewAnimKind kind) : base(kind) { }

    public MoveChannel Copy()
    {
        var c = new MoveChannel { moveDirection = moveDirection, customPosition = customPosition };
        CopyCommonTo(c);
        return c;
    }
}
