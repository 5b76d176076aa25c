namespace Hangar.Engine;

/// <summary>
/// A scrolling grid that shows any number of items with a handful of cells. Items stand in lines of
/// <see cref="cellsPerLine"/> along the scrolling direction; only the lines in view have cells, and a cell that
/// scrolls out is handed to the next item that scrolls in, so a list of hundreds scrolls with the cells of one
/// screen. Drags and glides come from the <see cref="ScrollRect"/> (add it before the grid, so the grid follows
/// it in the same frame); the grid sizes the content and moves the cells.
/// <para>
/// Every cell has the size of the template: its <see cref="LayoutElement"/>'s preferred width and height where
/// set, else its rectangle; <see cref="Init"/> reads it again. A cell that is filled for another item gets the
/// <see cref="UpdateViewsHolder"/> callback; cells not needed are parked out of view, still active, so
/// scrolling neither makes objects nor switches them on and off.
/// </para>
/// </summary>
public abstract class RecyclingGridAdapter<THolder> : MonoBehaviour, IGridItemCount where THolder : CellViewsHolder, new()
{
    /// <summary>Drags and glides the content; the one on the grid's object when unset.</summary>
    public ScrollRect? scrollRect;
    /// <summary>Template of a cell.</summary>
    public GameObject? cellPrefab;
    /// <summary>Scroll up and down (lines are rows) or left and right (lines are columns).</summary>
    public bool vertical = true;
    /// <summary>Cells across the scrolling direction.</summary>
    public int cellsPerLine = 1;
    public Vector2 spacing;
    public RectOffset padding = new();

    readonly List<THolder> visible = new();
    readonly List<THolder> spare = new();
    int count;
    Vector2 cellSize;
    bool initialized, dirty;
    float shownOffset = float.NaN, shownView = float.NaN;
    bool gliding;
    float glideFrom, glideTo, glideTime, glideDuration;

    public int ItemsCount => count;
    public int GetItemsCount() => count;
    public bool IsInitialized => initialized;
    /// <summary>A glide started by <see cref="SmoothScrollTo"/> is under way.</summary>
    public bool IsAnimating => gliding;
    /// <summary>Cells showing an item now, in item order.</summary>
    public int VisibleItemsCount => visible.Count;
    /// <summary>The size every cell gets.</summary>
    public Vector2 CellSize => cellSize;

    ScrollRect? Scroll => scrollRect != null ? scrollRect : scrollRect = GetComponent<ScrollRect>();
    RectTransform? Content => Scroll?.content;
    RectTransform Viewport => Scroll != null ? Scroll.viewRect : (RectTransform)transform;

    /// <summary>Makes a holder for a new cell (a copy of the template under the content).</summary>
    protected virtual THolder CreateViewsHolder(int itemIndex)
    {
        var go = Instantiate(cellPrefab!, Content, false);
        go.SetActive(true);
        var holder = new THolder { root = (RectTransform)go.transform, ItemIndex = itemIndex };
        holder.CollectViews();
        return holder;
    }

    /// <summary>Fills a cell with the item at its <see cref="CellViewsHolder.ItemIndex"/>.</summary>
    protected abstract void UpdateViewsHolder(THolder holder);

    /// <summary>Called before a cell leaves its item (to another item, or out of view); <paramref name="newItemIndex"/> is -1 for out of view.</summary>
    protected virtual void OnBeforeRecycleOrDisableViewsHolder(THolder holder, int newItemIndex) { }

    // ---------------- lifecycle ----------------

    internal override void EngineStart()
    {
        if (!initialized) Init();
        base.EngineStart();
    }

    internal override bool HasLateUpdate => true;

    internal override void EngineLateUpdate()
    {
        Step(Time.unscaledDeltaTime);
        base.EngineLateUpdate();
    }

    void Step(float dt)
    {
        if (!initialized || Content == null) return;
        if (gliding)
        {
            if (Scroll!.isDragging) gliding = false;
            else
            {
                glideTime += dt;
                float p = glideDuration > 0 ? Math.Clamp(glideTime / glideDuration, 0, 1) : 1;
                SetOffset(glideFrom + (glideTo - glideFrom) * Easing.Evaluate(Ease.InOutQuad, p));
                if (p >= 1) gliding = false;
            }
        }
        float offset = Offset, view = ViewLength;
        if (dirty || offset != shownOffset || view != shownView) UpdateVisible(false);
    }

    // ---------------- operations ----------------

    /// <summary>
    /// Reads the cell size from the template again, lays the content out for the scrolling direction and fills
    /// the cells in view anew. Cells already made are kept for reuse.
    /// </summary>
    public void Init()
    {
        initialized = true;
        cellSize = TemplateSize();
        var scroll = Scroll;
        var content = Content;
        if (scroll != null)
        {
            scroll.vertical = vertical;
            scroll.horizontal = !vertical;
        }
        if (content != null)
        {
            if (vertical)
            {
                content.anchorMin = new Vector2(0, 1);
                content.anchorMax = new Vector2(1, 1);
                content.pivot = new Vector2(0.5f, 1);
            }
            else
            {
                content.anchorMin = new Vector2(0, 0);
                content.anchorMax = new Vector2(0, 1);
                content.pivot = new Vector2(0, 0.5f);
            }
        }
        spare.AddRange(visible);
        visible.Clear();
        for (int i = 0; i < spare.Count; i++) Park(spare[i]);
        ResetItems(count);
    }

    /// <summary>The grid now shows <paramref name="itemsCount"/> items; every cell in view is filled anew.</summary>
    public void ResetItems(int itemsCount, bool keepVelocity = false)
    {
        if (!initialized) Init();
        count = Math.Max(0, itemsCount);
        var content = Content;
        if (content != null)
        {
            var size = content.sizeDelta;
            if (vertical) size.y = ContentLength; else size.x = ContentLength;
            content.sizeDelta = size;
            SetOffset(Math.Clamp(Offset, 0, MaxOffset));
        }
        if (!keepVelocity) Scroll?.StopMovement();
        UpdateVisible(true);
    }

    void IGridItemCount.ResetItems(int itemsCount, bool keepVelocity) => ResetItems(itemsCount, keepVelocity);

    /// <summary>Jumps so that the item's line starts at the viewport's start (as near as the content allows).</summary>
    public void ScrollTo(int itemIndex)
    {
        if (!initialized) Init();
        gliding = false;
        Scroll?.StopMovement();
        SetOffset(TargetOffset(itemIndex));
        UpdateVisible(false);
    }

    /// <summary>
    /// Glides to the item over <paramref name="duration"/> seconds of real time. While a glide is under way a new one
    /// is refused unless <paramref name="overrideCurrentScrollingAnimation"/>; returns whether this one started.
    /// A drag stops the glide.
    /// </summary>
    public bool SmoothScrollTo(int itemIndex, float duration, bool overrideCurrentScrollingAnimation)
    {
        if (!initialized) Init();
        if (gliding && !overrideCurrentScrollingAnimation) return false;
        if (duration <= 0)
        {
            ScrollTo(itemIndex);
            return true;
        }
        Scroll?.StopMovement();
        glideFrom = Offset;
        glideTo = TargetOffset(itemIndex);
        glideTime = 0;
        glideDuration = duration;
        gliding = true;
        return true;
    }

    /// <summary>Fills every cell in view again with its item.</summary>
    public void Refresh()
    {
        if (!initialized) return;
        for (int i = 0; i < visible.Count; i++) UpdateViewsHolder(visible[i]);
    }

    /// <summary>The <paramref name="visibleIndex"/>-th cell in view, in item order; null past the last.</summary>
    public THolder? GetItemViewsHolder(int visibleIndex) =>
        visibleIndex >= 0 && visibleIndex < visible.Count ? visible[visibleIndex] : null;

    /// <summary>The cell showing the item, when it is in view.</summary>
    public THolder? GetItemViewsHolderIfVisible(int itemIndex)
    {
        for (int i = 0; i < visible.Count; i++) if (visible[i].ItemIndex == itemIndex) return visible[i];
        return null;
    }

    // ---------------- geometry ----------------

    Vector2 TemplateSize()
    {
        if (cellPrefab == null) return new Vector2(100, 100);
        var rt = cellPrefab.transform as RectTransform;
        var size = rt != null ? rt.sizeDelta : new Vector2(100, 100);
        var element = cellPrefab.GetComponent<LayoutElement>();
        if (element != null)
        {
            if (element.preferredWidth > 0) size.x = element.preferredWidth;
            if (element.preferredHeight > 0) size.y = element.preferredHeight;
        }
        return new Vector2(MathF.Max(1, size.x), MathF.Max(1, size.y));
    }

    int PerLine => Math.Max(1, cellsPerLine);
    int Lines => (count + PerLine - 1) / PerLine;
    float Along(Vector2 v) => vertical ? v.y : v.x;
    float Across(Vector2 v) => vertical ? v.x : v.y;
    float PadStart => vertical ? padding.top : padding.left;
    float PadEnd => vertical ? padding.bottom : padding.right;
    float Pitch => Along(cellSize) + Along(spacing);
    float ContentLength => Lines == 0 ? 0 : PadStart + Lines * Along(cellSize) + (Lines - 1) * Along(spacing) + PadEnd;
    float ViewLength { get { var r = Viewport.rect; return vertical ? r.height : r.width; } }
    float MaxOffset => MathF.Max(0, ContentLength - ViewLength);

    /// <summary>How far the content is scrolled from its start.</summary>
    float Offset
    {
        get
        {
            var content = Content;
            if (content == null) return 0;
            return vertical ? content.anchoredPosition.y : -content.anchoredPosition.x;
        }
    }

    void SetOffset(float offset)
    {
        var content = Content;
        if (content == null) return;
        var p = content.anchoredPosition;
        if (vertical) p.y = offset; else p.x = -offset;
        content.anchoredPosition = p;
    }

    float TargetOffset(int itemIndex)
    {
        if (count == 0) return 0;
        int line = Math.Clamp(itemIndex, 0, count - 1) / PerLine;
        return Math.Clamp(PadStart + line * Pitch, 0, MaxOffset);
    }

    /// <summary>The cell's place in the content: lines from the start, the cells of a line centred across it.</summary>
    Vector2 CellPosition(int itemIndex)
    {
        int line = itemIndex / PerLine, slot = itemIndex % PerLine;
        var content = Content!;
        float crossLength = vertical ? content.rect.width : content.rect.height;
        float crossPadStart = vertical ? padding.left : padding.top, crossPadEnd = vertical ? padding.right : padding.bottom;
        float block = PerLine * Across(cellSize) + (PerLine - 1) * Across(spacing);
        float crossStart = crossPadStart + MathF.Max(0, (crossLength - crossPadStart - crossPadEnd - block) / 2);
        float along = PadStart + line * Pitch + Along(cellSize) / 2;
        float across = crossStart + slot * (Across(cellSize) + Across(spacing)) + Across(cellSize) / 2;
        return vertical ? new Vector2(across, -along) : new Vector2(along, -across);
    }

    // ---------------- cells ----------------

    /// <summary>Hands cells to the items in view; with <paramref name="refillAll"/> the cells that stay are filled again too.</summary>
    void UpdateVisible(bool refillAll)
    {
        dirty = false;
        shownOffset = Offset;
        shownView = ViewLength;
        if (Content == null || cellPrefab == null) return;

        int first = 0, last = -1;
        if (count > 0)
        {
            float pitch = MathF.Max(1e-3f, Pitch);
            int lines = Lines;
            int firstLine = Math.Clamp((int)MathF.Floor((shownOffset - PadStart) / pitch), 0, lines - 1);
            int lastLine = Math.Clamp((int)MathF.Floor((shownOffset + shownView - PadStart) / pitch), 0, lines - 1);
            first = firstLine * PerLine;
            last = Math.Min(count - 1, (lastLine + 1) * PerLine - 1);
        }

        for (int i = visible.Count - 1; i >= 0; i--)
        {
            var h = visible[i];
            if (h.ItemIndex >= first && h.ItemIndex <= last) continue;
            visible.RemoveAt(i);
            spare.Add(h);
        }

        int at = 0;
        for (int item = first; item <= last; item++)
        {
            if (at < visible.Count && visible[at].ItemIndex == item)
            {
                var kept = visible[at++];
                if (refillAll) Fill(kept, item);
                continue;
            }
            THolder holder;
            if (spare.Count > 0)
            {
                holder = spare[^1];
                spare.RemoveAt(spare.Count - 1);
                OnBeforeRecycleOrDisableViewsHolder(holder, item);
            }
            else holder = CreateViewsHolder(item);
            visible.Insert(at++, holder);
            Fill(holder, item);
        }

        for (int i = 0; i < spare.Count; i++)
        {
            var h = spare[i];
            if (h.ItemIndex < 0) continue;
            OnBeforeRecycleOrDisableViewsHolder(h, -1);
            Park(h);
        }
    }

    void Fill(THolder holder, int item)
    {
        holder.ItemIndex = item;
        var rt = holder.root;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = cellSize;
        rt.anchoredPosition = CellPosition(item);
        UpdateViewsHolder(holder);
    }

    /// <summary>Moves a cell out of view, before the content's start beyond any pull-over, and marks it free.</summary>
    void Park(THolder holder)
    {
        holder.ItemIndex = -1;
        float away = ViewLength + 2 * Along(cellSize);
        var rt = holder.root;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.anchoredPosition = vertical ? new Vector2(Across(cellSize) / 2, away) : new Vector2(-away, -Across(cellSize) / 2);
    }
}
