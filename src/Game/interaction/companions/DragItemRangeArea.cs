using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Keeps a carried object inside the box between two corners, after every other per-frame step.</summary>
public class DragItemRangeArea : MonoBehaviour
{
    public Transform leftTop, rightBottom;

    protected override void LateUpdate()
    {
        if (leftTop == null || rightBottom == null) return;
        var p = transform.position;
        var lt = leftTop.position;
        var rb = rightBottom.position;
        p.x = Mathf.Clamp(p.x, lt.x, rb.x);
        p.y = Mathf.Clamp(p.y, rb.y, lt.y);
        transform.position = p;
    }

    public void Play() { }
}
