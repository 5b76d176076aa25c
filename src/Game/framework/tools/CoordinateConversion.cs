using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Conversions between screen pixels, UI units and world units. One UI unit is 0.01 world units.</summary>
public static class CoordinateConversion
{
    /// <summary>Multiply a distance in UI units by this to get world units.</summary>
    public static float UIDistance2World => 0.01f;

    /// <summary>The world point under a screen point (pixels, y up) through the main camera; z of the input is ignored.</summary>
    public static Vector3 Screen2World(Vector3 screenPos)
    {
        var s = new Vector3(screenPos.x, screenPos.y, 0);
        var cam = Camera.main;
        if (cam != null) return cam.ScreenToWorldPoint(s);
        // No camera: the default view, centred on the origin with half-height 5.4.
        float unit = 10.8f / Math.Max(1, Screen.height);
        return new Vector3((s.x - Screen.width / 2f) * unit, (s.y - Screen.height / 2f) * unit, 0);
    }

    /// <summary>The point in the canvas's own rectangle coordinates (origin at its pivot) under a screen point; (0, 0) when it cannot be projected.</summary>
    public static Vector2 Screen2UI(Vector3 screenPos, Canvas? canvas)
    {
        if (canvas == null) return Vector2.zero;
        var rect = canvas.transform;
        if (!ScreenToPlane(screenPos, rect, CameraOf(canvas), out var world)) return Vector2.zero;
        var local = rect.InverseTransformPoint(world);
        return new Vector2(local.x, local.y);
    }

    /// <summary>The world point on the canvas's plane under the screen's bottom-left corner.</summary>
    public static Vector3 GetLeftBottom(Canvas? canvas) => CornerOf(canvas, Vector3.zero);

    public static Vector3 GetLeftBottom(RectTransform? rectTransform) =>
        rectTransform == null ? Vector3.zero : GetLeftBottom(rectTransform.GetComponentInParent<Canvas>());

    /// <summary>The world point on the canvas's plane under the screen's top-right corner.</summary>
    public static Vector3 GetRightTop(Canvas? canvas) => CornerOf(canvas, new Vector3(Screen.width, Screen.height, 0));

    public static Vector3 GetRightTop(RectTransform? rectTransform) =>
        rectTransform == null ? Vector3.zero : GetRightTop(rectTransform.GetComponentInParent<Canvas>());

    static Vector3 CornerOf(Canvas? canvas, Vector3 screenPos)
    {
        if (canvas == null) return Vector3.zero;
        return ScreenToPlane(screenPos, canvas.transform, CameraOf(canvas), out var world) ? world : Vector3.zero;
    }

    /// <summary>The canvas's world camera, else the main camera.</summary>
    static Camera? CameraOf(Canvas canvas) => canvas.worldCamera != null ? canvas.worldCamera : Camera.main;

    /// <summary>Casts the camera's ray through the screen point onto the plane of <paramref name="plane"/>.</summary>
    static bool ScreenToPlane(Vector3 screenPos, Transform plane, Camera? cam, out Vector3 world)
    {
        world = Vector3.zero;
        var s = new Vector3(screenPos.x, screenPos.y, 0);
        Ray ray = cam != null ? cam.ScreenPointToRay(s) : new Ray(Screen2World(s), Vector3.forward);
        var normal = plane.rotation * Vector3.forward;
        float denom = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(denom) < 1e-6f) return false;
        float t = Vector3.Dot(plane.position - ray.origin, normal) / denom;
        if (t < -1e-4f) return false;
        world = ray.GetPoint(t);
        return true;
    }
}
