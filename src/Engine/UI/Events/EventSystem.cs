namespace Hangar.Engine;

/// <summary>
/// The pointer event system, stepped in the pointer phase of each frame. The primary pointer is touch 0
/// when a touch exists, else the mouse. Each frame it lays out the canvases, hit-tests the topmost
/// raycast-target graphic and sends enter/exit (also while pressed), down, potential-drag, begin-drag
/// past <see cref="pixelDragThreshold"/>, drag, up, click and end-drag. A click needs the release over the
/// object that took the press, and no drag begun on another handler (a scroll view taking the drag cancels it).
/// </summary>
public sealed class EventSystem : EngineSystem
{
    /// <summary>The event system of the current world.</summary>
    public static EventSystem? current => ofWorld.Value;
    static readonly PerWorld<EventSystem> ofWorld =
        new(rt => rt.GetSystem<EventSystem>() ?? throw new InvalidOperationException("the event system is not registered"));

    public override int Order => -10;

    public int pixelDragThreshold = 10;
    /// <summary>Seconds between two presses on one object that count as a double click.</summary>
    public float doubleClickTime = 0.3f;

    readonly PointerEventData data = new() { pointerId = -1 };
    readonly List<RaycastResult> results = new();
    readonly List<UITree.Hit> hits = new();
    readonly List<Canvas> layers = new();
    bool hasPosition;
    GameObject? lastOver;

    /// <summary>The primary pointer's event data (as of this frame's pointer phase).</summary>
    public PointerEventData pointerData => data;

    public override void OnPointer()
    {
        UITree.UpdateAll();
        Process();
    }

    // Positions read between frames (and drawn) follow the changes made by this frame's callbacks.
    public override void OnAfterLateUpdate() => UITree.UpdateAll();

    public override void OnSceneUnloading()
    {
        data.hovered.Clear();
        data.pointerEnter = data.pointerPress = data.rawPointerPress = data.pointerDrag = null;
        data.dragging = data.eligibleForClick = false;
        lastOver = null;
    }

    /// <summary>Is the primary pointer over a raycast-target graphic?</summary>
    public bool IsPointerOverGameObject() => lastOver != null;
    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    /// <summary>Every raycast-target graphic under the screen point, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 position)
    {
        var list = new List<RaycastResult>();
        RaycastInto(position, list);
        return list;
    }

    public void RaycastAll(PointerEventData e, List<RaycastResult> into) => RaycastInto(e.position, into);

    void RaycastInto(Vector2 position, List<RaycastResult> into)
    {
        into.Clear();
        hits.Clear();
        UITree.LayerCanvases(layers);
        // Stable sort by sorting order: ties keep hierarchy order, as the renderer does.
        for (int i = 1; i < layers.Count; i++)
        {
            var c = layers[i]; int key = c.renderOrder; int j = i - 1;
            while (j >= 0 && layers[j].renderOrder > key) { layers[j + 1] = layers[j]; j--; }
            layers[j + 1] = c;
        }
        foreach (var c in layers)
        {
            var origin = RectTransformUtility.ScreenToWorldRayOrigin(position, c.eventCamera);
            UITree.HitLayer(c, position, origin, hits);
        }
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            into.Add(new RaycastResult
            {
                gameObject = h.graphic.gameObject, graphic = h.graphic, canvas = h.canvas, depth = i,
                sortingOrder = h.canvas.renderOrder, worldPosition = h.worldPosition, screenPosition = position,
            });
        }
        hits.Clear();
    }

    void Process()
    {
        bool touch = Input.touchCount > 0;
        var pos = Input.PointerPosition;
        bool pressed = Input.PointerDown, released = Input.PointerUp;
        var cam = Camera.main;

        data.Reset();
        data.pointerId = touch ? Input.GetTouch(0).fingerId : -1;
        data.delta = hasPosition && !pressed ? pos - data.position : Vector2.zero;
        data.position = pos;
        hasPosition = true;

        RaycastInto(pos, results);
        var hit = results.Count > 0 ? results[0] : default;
        data.pointerCurrentRaycast = hit;
        var over = hit.gameObject;
        lastOver = over;
        var eventCam = hit.canvas != null ? hit.canvas.eventCamera : cam;

        if (pressed)
        {
            if (data.pointerPress != null || data.pointerDrag != null) Release(over); // a release we never saw
            data.enterEventCamera = eventCam;
            HandleEnterExit(over);
            Press(over, hit, eventCam);
        }
        else if (released)
        {
            Release(over);
            data.enterEventCamera = eventCam;
            HandleEnterExit(touch ? null : over); // a lifted finger leaves everything it was over
        }
        else
        {
            data.enterEventCamera = eventCam;
            HandleEnterExit(over);
            if (Input.PointerHeld) Drag();
        }
    }

    void Press(GameObject? over, RaycastResult hit, Camera? cam)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = hit;
        data.pressEventCamera = cam;

        var pressHandler = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.pointerDownHandler);
        if (pressHandler == null && over != null) pressHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        float now = Time.unscaledTime;
        if (pressHandler != null && pressHandler == data.pointerPress && now - data.clickTime < doubleClickTime) data.clickCount++;
        else data.clickCount = 1;
        data.clickTime = now;

        data.pointerPress = pressHandler;
        data.rawPointerPress = over;
        data.pointerDrag = over != null ? ExecuteEvents.GetEventHandler<IDragHandler>(over) : null;
        if (data.pointerDrag != null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    void Drag()
    {
        if (data.pointerDrag == null || !data.IsPointerMoving()) return;
        if (!data.dragging)
        {
            float t = pixelDragThreshold;
            if (data.useDragThreshold && (data.pressPosition - data.position).sqrMagnitude < t * t) return;
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
        }
        if (data.pointerDrag == null) return;
        if (data.pointerPress != data.pointerDrag)
        {
            // Another handler took the drag: the press ends here and no click follows.
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    void Release(GameObject? over)
    {
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        var clickHandler = over != null ? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over) : null;
        if (data.pointerPress != null && data.pointerPress == clickHandler && data.eligibleForClick)
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerClickHandler);
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        if (data.pointerDrag != null && data.dragging) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        data.dragging = false;
        data.pointerDrag = null;
    }

    /// <summary>Exit for the objects left (from the old one up to the common ancestor), enter for those entered.</summary>
    void HandleEnterExit(GameObject? target)
    {
        if (target == null || data.pointerEnter == null)
        {
            // Leave everything, innermost first.
            if (data.pointerEnter != null)
                for (var t = data.pointerEnter.transform; t != null; t = t.parent)
                    if (data.hovered.Remove(t.gameObject)) ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerExitHandler);
            for (int i = 0; i < data.hovered.Count; i++) ExecuteEvents.Execute(data.hovered[i], data, ExecuteEvents.pointerExitHandler);
            data.hovered.Clear();
            if (target == null) { data.pointerEnter = null; return; }
        }
        if (data.pointerEnter == target) return;

        var common = CommonRoot(data.pointerEnter, target);
        if (data.pointerEnter != null)
        {
            for (var t = data.pointerEnter.transform; t != null; t = t.parent)
            {
                if (common != null && t == common) break;
                ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerExitHandler);
                data.hovered.Remove(t.gameObject);
            }
        }
        data.pointerEnter = target;
        for (var t = target.transform; t != null && t != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerEnterHandler);
            if (!data.hovered.Contains(t.gameObject)) data.hovered.Add(t.gameObject);
        }
    }

    static Transform? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var x = a.transform; x != null; x = x.parent)
            for (var y = b.transform; y != null; y = y.parent)
                if (x == y) return x;
        return null;
    }
}
