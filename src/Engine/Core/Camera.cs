namespace Hangar.Engine;

public struct Ray
{
    public Vector3 origin, direction;
    public Ray(Vector3 o, Vector3 d) { origin = o; direction = d.normalized; }
    public readonly Vector3 GetPoint(float d) => origin + direction * d;
}

/// <summary>An orthographic camera looking down +z. Screen points are pixels with y up.</summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 5.4f;
    public bool orthographic = true;
    public Color backgroundColor = new(0.55f, 0.8f, 0.95f, 1);
    public float depth;
    public bool clearColor = true;

    /// <summary>The tagged main camera, else the first active one.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in FindObjectsOfType<Camera>())
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public float aspect => (float)pixelWidth / Math.Max(1, pixelHeight);
    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;
    public float ViewHeight => orthographicSize * 2;
    public float ViewWidth => orthographicSize * 2 * aspect;

    public Vector3 ScreenToWorldPoint(Vector3 s)
    {
        var p = transform.position;
        return new Vector3(
            p.x + (s.x / pixelWidth - 0.5f) * ViewWidth,
            p.y + (s.y / pixelHeight - 0.5f) * ViewHeight,
            p.z + s.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 w)
    {
        var p = transform.position;
        return new Vector3(
            ((w.x - p.x) / ViewWidth + 0.5f) * pixelWidth,
            ((w.y - p.y) / ViewHeight + 0.5f) * pixelHeight,
            w.z - p.z);
    }

    public Ray ScreenPointToRay(Vector3 s)
    {
        var o = ScreenToWorldPoint(new Vector3(s.x, s.y, 0));
        return new Ray(o, Vector3.forward);
    }

    /// <summary>The world rectangle the camera sees (on any z plane).</summary>
    public Rect WorldView
    {
        get { var p = transform.position; return new Rect(p.x - ViewWidth / 2, p.y - ViewHeight / 2, ViewWidth, ViewHeight); }
    }
}
