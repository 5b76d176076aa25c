using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Zeroes the local z of its object and of every node below it.</summary>
public class PositionZ20 : MonoBehaviour
{
    public void Run() => Change(transform);

    public void Change(Transform tran)
    {
        if (tran == null) return;
        var p = tran.localPosition;
        tran.localPosition = new Vector3(p.x, p.y, 0);
        for (int i = 0; i < tran.childCount; i++) Change(tran.GetChild(i));
    }
}
