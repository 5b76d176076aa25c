using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The stars of the test flight.</summary>
public class StarMoveEffect : MarkEffect<StarMoveEffect>
{
    /// <summary>One star from <see cref="MarkEffect{T}.pos1"/> to <see cref="MarkEffect{T}.pos2"/>.</summary>
    public void Create()
    {
        if (pos1 == null || pos2 == null) return;
        Create(pos1.position, pos2.position, 1);
    }

    /// <summary>One star from <paramref name="startPos"/> to <see cref="MarkEffect{T}.pos2"/>.</summary>
    public void CreateWithStartPos(Vector3 startPos)
    {
        if (pos2 == null) return;
        Create(startPos, pos2.position, 1);
    }
}
