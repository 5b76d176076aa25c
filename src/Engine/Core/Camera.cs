namespace Hangar.Engine;

/// <summary>An orthographic camera looking down +z. Screen points are pixels with y up.</summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 5.4f;
    public bool orthographic = true;
    public Color backgroundColor = new(0.55f, 0.8f, 0.95f, 1);
    public float depth;
    public bool clearColor = true;

    /// <summary>Every camera made in this world, templates and destroyed ones included until they are pruned.</summary>
    public Camera() => Runtime.Current.cameras.Add(this);

    /// <summary>The tagged main camera, else the first active one (the first in hierarchy order when there are several).</summary>
    public static Camera? main
    {
        get
        {
            // The world's cameras are few: when one camera answers by itself, no search of the scene is needed.
            var cams = Runtime.Current.cameras;
            Camera? tagged = null, first = null;
            int taggedCount = 0, activeCount = 0;
            for (int i = cams.Count - 1; i >= 0; i--)
            {
                var c = cams[i];
                if (c.destroyed) { cams.RemoveAt(i); continue; }
                if (!c.isActiveAndEnabled || c.gameObject.isAsset) continue;
                activeCount++;
                first = c;
                if (c.CompareTag("MainCamera")) { taggedCount++; tagged = c; }
            }
            if (taggedCount == 1) return tagged;
            if (taggedCount == 0 && activeCount <= 1) return first;
            first = null;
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
