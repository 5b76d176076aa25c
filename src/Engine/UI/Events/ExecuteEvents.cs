namespace Hangar.Engine;

/// <summary>Delivers pointer events to handler components; each call is guarded so a throwing handler is logged and the rest go on.</summary>
public static class ExecuteEvents
{
    [ThreadStatic] static Stack<List<Component>>? pool;

    static bool Valid(Component c) => !c.destroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    /// <summary>Calls every enabled <typeparamref name="T"/> handler on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target == null || !target.activeInHierarchy) return false;
        var p = pool ??= new Stack<List<Component>>();
        var list = p.Count > 0 ? p.Pop() : new List<Component>();
        try
        {
            foreach (var c in target.components) if (c is T && Valid(c)) list.Add(c);
            foreach (var c in list)
            {
                if (!Valid(c)) continue;
                var h = (T)(object)c;
                try { call(h, data); } catch (Exception e) { Runtime.LogFailure(e, c); }
            }
            return list.Count > 0;
        }
        finally { list.Clear(); p.Push(list); }
    }

    /// <summary>Sends to the nearest object from <paramref name="root"/> upward that has a handler; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var h = GetEventHandler<T>(root);
        if (h != null) Execute(h, data, call);
        return h;
    }

    public static bool CanHandle<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (go == null) return false;
        foreach (var c in go.components) if (c is T && Valid(c)) return true;
        return false;
    }

    /// <summary>The nearest object from <paramref name="root"/> upward with an enabled <typeparamref name="T"/> handler.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root == null) return null;
        for (var t = root.transform; t != null; t = t.parent)
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    public static readonly Action<IPointerDownHandler, PointerEventData> pointerDownHandler = (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> pointerUpHandler = (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> pointerClickHandler = (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> pointerEnterHandler = (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> pointerExitHandler = (h, e) => h.OnPointerExit(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> beginDragHandler = (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> dragHandler = (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> endDragHandler = (h, e) => h.OnEndDrag(e);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> initializePotentialDrag = (h, e) => h.OnInitializePotentialDrag(e);
}
