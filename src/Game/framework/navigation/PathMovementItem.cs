using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Moves the level map's figure along the drawn path: path pack i holds, as its children in order,
/// the way points from level i to level i + 1.
/// </summary>
public class PathMovementItem : MonoBehaviour
{
    /// <summary>The level where the figure stands.</summary>
    public int currentPathIndex;
    public Transform[] pathPackArray = Array.Empty<Transform>();
    public UIMovePath movePath;
    /// <summary>Target of <see cref="MoveTest"/>.</summary>
    public int testPosIndex;

    /// <summary>
    /// Runs through the way points of the packs between the two levels, backwards when moving back.
    /// Levels beyond the packs contribute no way points.
    /// </summary>
    public void MoveTo(int posIndex)
    {
        if (posIndex == currentPathIndex) return;
        int lo = Math.Min(posIndex, currentPathIndex), hi = Math.Max(posIndex, currentPathIndex);
        var points = new List<Transform>();
        for (int p = Math.Max(0, lo); p < hi && p < pathPackArray.Length; p++)
        {
            var pack = pathPackArray[p];
            if (pack == null) continue;
            for (int i = 0; i < pack.childCount; i++) points.Add(pack.GetChild(i));
        }
        if (posIndex < currentPathIndex) points.Reverse();
        currentPathIndex = posIndex;
        if (movePath == null) return;
        movePath.posArray = points;
        movePath.Move();
    }

    public void MoveTest() => MoveTo(testPosIndex);

    public void MoveToImmediate(int posIndex) { }
}
