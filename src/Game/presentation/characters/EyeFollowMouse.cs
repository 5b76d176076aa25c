using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A pupil that looks toward the finger while it is held down and rests when it is lifted.</summary>
public class EyeFollowMouse : MonoBehaviour
{
    /// <summary>How far the pupil may move from its anchor, per axis, in UI units.</summary>
    public float xMax, yMax;
    public float xMin, yMin;
    /// <summary>The pupil's resting anchored position.</summary>
    public Vector2 defsultPos = Vector2.zero;
    public Canvas? canvas;

    /// <summary>Closer than this (UI units) the pupil stays where it is.</summary>
    const float DeadZone = 30;

    protected override void Start()
    {
        canvas = GetComponentInParent<Canvas>();
        if (canvas == null) Debug.LogError("Missing Canvas");
    }

    protected override void Update()
    {
        var rt = rectTransform;
        if (rt == null || canvas == null) return;
        if (!Input.PointerHeld)
        {
            rt.anchoredPosition = defsultPos;
            return;
        }
        var cam = canvas.eventCamera;
        var canvasRect = (RectTransform)canvas.transform;
        var eyeScreen = RectTransformUtility.WorldToScreenPoint(cam, transform.position);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, Input.PointerPosition, cam, out var pointer)) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, eyeScreen, cam, out var eye)) return;
        var d = pointer - eye;
        if (d.magnitude < DeadZone) return;
        var n = d.normalized;
        rt.anchoredPosition = new Vector2(n.x * xMax, n.y * yMax);
    }
}
