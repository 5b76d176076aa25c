using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Test component: a trail renderer follows the pointer through the main camera's world, at depth -9.</summary>
public class Test : MonoBehaviour
{
    public Transform target;
    /// <summary>Not read.</summary>
    public Vector3 direction;
    public TrailRenderer m_TrailRenderer;

    protected override void Update()
    {
        var cam = Camera.main;
        if (m_TrailRenderer == null || cam == null) return;
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        m_TrailRenderer.transform.position = new Vector3(p.x, p.y, -9);
    }
}
