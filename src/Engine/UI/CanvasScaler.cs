namespace Hangar.Engine;

/// <summary>Sizes a root canvas from the screen: the reference resolution scaled to fit by width, height or a blend.</summary>
public class CanvasScaler : MonoBehaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }
    public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(1920, 1080);
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    /// <summary>0 matches the width, 1 the height (the default: a landscape game keeps its height).</summary>
    public float matchWidthOrHeight = 1;
    /// <summary>Screen pixels per canvas unit in constant pixel size mode.</summary>
    public float scaleFactor = 1;
    public float referencePixelsPerUnit = 100;

    /// <summary>The enabled scaler on <paramref name="t"/> or its nearest parent that has one.</summary>
    public static CanvasScaler? Find(Transform? t)
    {
        for (; t != null; t = t.parent)
            foreach (var c in t.gameObject.AllComponents)
                if (c is CanvasScaler s && !s.destroyed && s.enabled) return s;
        return null;
    }

    /// <summary>Screen pixels per canvas unit for a screen of <paramref name="w"/>×<paramref name="h"/> pixels.</summary>
    public float ScaleFor(int w, int h)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor > 0 ? scaleFactor : 1;
        float rx = Math.Max(1, referenceResolution.x), ry = Math.Max(1, referenceResolution.y);
        switch (screenMatchMode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(w / rx, h / ry);
            case ScreenMatchMode.Shrink: return MathF.Max(w / rx, h / ry);
            default:
                float lw = MathF.Log2(w / rx), lh = MathF.Log2(h / ry);
                return MathF.Pow(2, Mathf.LerpUnclamped(lw, lh, Mathf.Clamp01(matchWidthOrHeight)));
        }
    }

    public Vector2 CanvasSize(int w, int h)
    {
        float s = ScaleFor(w, h);
        return new Vector2(w / s, h / s);
    }
}
