using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Puts its object at local position zero when it is created.</summary>
public class AwakeStartPos : MonoBehaviour
{
    protected override void Awake() => transform.localPosition = Vector3.zero;
}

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
