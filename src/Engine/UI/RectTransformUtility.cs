namespace Hangar.Engine;

/// <summary>
/// Screen points (pixels, y up) against UI rects. Every canvas lies on a z plane in front of an
/// orthographic camera; a null camera means the main camera (or, without one, 100 pixels per unit
/// around the origin, as the renderer does).
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The world point on the camera's view ray through a screen point (z of the camera).</summary>
    public static Vector3 ScreenToWorldRayOrigin(Vector2 screen, Camera? cam)
    {
        cam ??= Camera.main;
        if (cam != null) return cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0));
        return new Vector3((screen.x - Screen.width / 2f) / 100f, (screen.y - Screen.height / 2f) / 100f, 0);
    }

    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 world)
    {
        cam ??= Camera.main;
        if (cam != null) return cam.WorldToScreenPoint(world);
        return new Vector2(world.x * 100 + Screen.width / 2f, world.y * 100 + Screen.height / 2f);
    }

    /// <summary>The screen point on the rect's plane, in the rect's local coordinates (origin at its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, Camera? cam, out Vector2 local)
    {
        local = default;
        if (rect == null) return false;
        return UITree.RayToLocal(rect.localToWorldMatrix, ScreenToWorldRayOrigin(screen, cam), out local);
    }

    /// <summary>The screen point on the rect's plane, in world coordinates.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screen, Camera? cam, out Vector3 world)
    {
        world = default;
        if (!ScreenPointToLocalPointInRectangle(rect, screen, cam, out var local)) return false;
        world = rect.TransformPoint(new Vector3(local.x, local.y, 0));
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen, Camera? cam = null)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screen, cam, out var p)) return false;
        var r = rect.rect;
        return p.x >= r.xMin && p.x <= r.xMax && p.y >= r.yMin && p.y <= r.yMax;
    }
}
