using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A knob dragged around <see cref="Center"/>: while held it stays on its circle, turns to face outwards and reports
/// its angle: 0 with the pointer straight below the centre, 90 to its right, −90 to its left, −180 straight above.
/// </summary>
public class RotateBtn : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public Transform Center;
    /// <summary>The knob is held.</summary>
    public bool startMove;
    /// <summary>The world distance from the centre to the knob, taken when the knob starts.</summary>
    public float distance;
    /// <summary>The last angle reported, −180 to below 180.</summary>
    public float angle;
    public FloatEvent onValueChanged = new();

    protected override void Start()
    {
        if (Center != null) distance = Vector3.Distance(transform.position, Center.position);
    }

    public void OnPointerDown(PointerEventData eventData) => startMove = true;

    public void OnPointerUp(PointerEventData eventData) => startMove = false;

    protected override void Update()
    {
        if (!startMove || Center == null) return;
        var p = CoordinateConversion.Screen2World(Input.PointerPosition);
        var c = Center.position;
        float dx = p.x - c.x, dy = p.y - c.y;
        // On the centre itself there is no direction: the knob stays where it is.
        if (dx * dx + dy * dy < 1e-12f) return;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        transform.position = new Vector3(c.x + dx / len * distance, c.y + dy / len * distance, 0);
        float phi = MathF.Atan2(dy, dx) * Mathf.Rad2Deg;
        float z = Mathf.Repeat(phi - 90, 360);
        transform.localRotation = Quaternion.Euler(0, 0, z);
        angle = z - 180;
        Debug.Log((dx < 0 ? "y>0 :" : "y <=0 :") + phi.ToString("F1", CultureInfo.InvariantCulture));
        onValueChanged.Invoke(angle);
    }

    /// <summary>Straight below the centre at its radius, unturned.</summary>
    public void ResetPos()
    {
        if (Center == null) return;
        transform.position = Center.position + new Vector3(0, -distance, 0);
        transform.localRotation = Quaternion.identity;
    }
}
