namespace Hangar.Engine;

/// <summary>
/// Root of a UI tree, drawn as one layer. A screen-space root canvas is placed each frame where its
/// camera looks (z = 0), sized to the screen in canvas units and scaled so the canvas fills the view:
/// with a 1920×1080 reference and orthographic size 5.4, 100 canvas units are one world unit.
/// Overlay canvases draw above every camera-space layer. A nested canvas with override sorting is a
/// layer of its own; without it, it draws as part of its parent canvas.
/// </summary>
public class Canvas : MonoBehaviour, IDrawLayer
{
    /// <summary>Added to the sorting order of overlay canvases so they sort above camera-space layers.</summary>
    public const int OverlayOrderOffset = 1 << 20;

    public RenderMode renderMode = RenderMode.ScreenSpaceCamera;
    public Camera? worldCamera;
    public bool overrideSorting;
    public int sortingOrder;
    public float planeDistance = 100;
    public float referencePixelsPerUnit = 100;

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => transform.parent?.GetComponentInParent<Canvas>();
    public bool isRootCanvas => ParentCanvas == null;
    public Canvas rootCanvas { get { var c = this; while (c.ParentCanvas is { } p) c = p; return c; } }

    /// <summary>The sorting order this canvas draws with: its own when root or overriding, else its root's.</summary>
    public int renderOrder
    {
        get
        {
            var root = rootCanvas;
            int order = root == this || overrideSorting ? sortingOrder : root.sortingOrder;
            return root.renderMode == RenderMode.ScreenSpaceOverlay ? order + OverlayOrderOffset : order;
        }
    }

    /// <summary>Screen pixels per canvas unit (screen-space canvases); 1 for world-space ones.</summary>
    public float scaleFactor
    {
        get
        {
            var root = rootCanvas;
            if (root.renderMode == RenderMode.WorldSpace) return 1;
            var size = root.ScreenSizeInCanvasUnits();
            return size.y > 0 ? Screen.height / size.y : 1;
        }
    }

    /// <summary>The camera this canvas is seen through: its root's <see cref="worldCamera"/>, else the main camera.</summary>
    public Camera? eventCamera
    {
        get
        {
            var root = rootCanvas;
            return root.worldCamera != null ? root.worldCamera : Camera.main;
        }
    }

    /// <summary>Places the root canvases and lays out every canvas tree now (the engine also does it each frame).</summary>
    public static void ForceUpdateCanvases() => UITree.UpdateAll();

    int IDrawLayer.SortingOrder => renderOrder;
    bool IDrawLayer.DrawsThisFrame => isActiveAndEnabled && (overrideSorting || isRootCanvas);
    void IDrawLayer.Emit(DrawContext ctx) => UITree.Emit(this, ctx);

    internal override void EngineAwake()
    {
        UITree.EnsureRect(this);
        base.EngineAwake();
    }

    internal override void EngineOnEnable()
    {
        // A canvas still being built (no scaler yet, or about to be parented under another canvas)
        // is left alone; the event system places every root canvas at the start of each frame.
        if (isRootCanvas && CanvasScaler.Find(transform) != null) UpdatePlacement(Camera.main);
        base.EngineOnEnable();
    }

    /// <summary>The screen in canvas units, from the canvas scaler on this object or its nearest parent.</summary>
    public Vector2 ScreenSizeInCanvasUnits()
    {
        int w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        var scaler = CanvasScaler.Find(transform);
        return scaler != null ? scaler.CanvasSize(w, h) : new Vector2(w, h);
    }

    /// <summary>Puts a screen-space root canvas in front of its camera at z = 0, sized to the screen.</summary>
    internal void UpdatePlacement(Camera? main)
    {
        if (renderMode == RenderMode.WorldSpace || transform is not RectTransform rt) return;
        var cam = worldCamera != null ? worldCamera : main;
        var size = ScreenSizeInCanvasUnits();
        float viewHeight = cam != null ? cam.ViewHeight : Screen.height / 100f;
        var centre = cam != null ? cam.transform.position : Vector3.zero;
        float s = viewHeight / size.y;

        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.localRotation = Quaternion.identity;
        if (rt.parent == null) rt.localScale = new Vector3(s, s, s);
        else
        {
            var ps = rt.parent.lossyScale;
            rt.localScale = new Vector3(Div(s, ps.x), Div(s, ps.y), Div(s, ps.z));
        }
        rt.position = new Vector3(centre.x, centre.y, 0);
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
