using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// Decoration pickers as the scene editor lays them out: a target on the aircraft holding one child per look
/// (a plain look shows until the first choice), and a scroll list of the looks at the side of the screen from
/// which the child drags a copy onto the target. A finish button under the list shows once the target changed.
/// </summary>
public static class DecorationPickerKit
{
    public const string PlainLook = "Plain";
    const float ItemSize = 140;
    static readonly Vector2 ListSize = new(300, 700);

    /// <summary>
    /// The target "<paramref name="name"/>" at <paramref name="pos"/>: a trigger area of <paramref name="size"/> and a content child
    /// (named <paramref name="name"/> too, so saved looks read "name&amp;look") whose children are the plain look (when given) and the looks.
    /// Without <paramref name="area"/> it takes no drops of its own: it follows another target's changes.
    /// </summary>
    public static ChangeDisplayManager Target(string name, Transform parent, Vector2 pos, Vector2 size, IReadOnlyList<Look> looks,
        Look? plain = null, Vector2? lookSize = null, bool area = true)
    {
        var target = Ui.Rect(name, parent, pos, size);
        var content = Ui.Rect(name, target, Vector2.zero, size);
        var each = lookSize ?? size;
        if (plain != null) LookImage(PlainLook, content, plain, each, 1);
        foreach (var look in looks) LookImage(look.Name, content, look, each, 0);

        if (area) DropArea(target.gameObject, size);
        var manager = target.gameObject.AddComponent<ChangeDisplayManager>();
        manager.content = content;
        return manager;
    }

    /// <summary>A trigger area over a target, never smaller than a finger's drop.</summary>
    static TriggerActivation DropArea(GameObject go, Vector2 size)
    {
        go.AddComponent<BoxCollider2D>().size = new Vector2(MathF.Max(size.x, 160), MathF.Max(size.y, 160));
        return go.AddComponent<TriggerActivation>();
    }

    /// <summary>
    /// Makes <paramref name="follower"/> take drops as <paramref name="leader"/> does: an area over it that changes the
    /// leader, whose chain then changes the follower too. The area is a child, so the follower hears no drop of its own.
    /// </summary>
    public static void Follow(ChangeDisplayManager follower, ChangeDisplayManager leader)
    {
        leader.Association = follower;
        var size = ((RectTransform)follower.transform).sizeDelta;
        var area = Ui.Rect(FollowerArea, follower.transform, Vector2.zero, size);
        DropArea(area.gameObject, size).OnTrigger.AddListener(leader.HandleOrvaneAction);
    }

    const string FollowerArea = "DropArea";

    /// <summary>The areas a look dragged for <paramref name="target"/> drops on: the target's and each follower's down its chain.</summary>
    static GameObject[] AreasOf(ChangeDisplayManager target)
    {
        var areas = new List<GameObject> { target.gameObject };
        for (var t = target.Association; t != null && t != target; t = t.Association)
        {
            var area = t.transform.Find(FollowerArea);
            if (area != null) areas.Add(area.gameObject);
        }
        return areas.ToArray();
    }

    static void LookImage(string name, Transform content, Look look, Vector2 size, float alpha)
    {
        var image = Ui.Image(name, content, Ui.Art(look.Sprite), size: size, color: look.Tint);
        image.raycastTarget = false;
        image.transform.localEulerAngles = new Vector3(0, 0, look.Angle);
        image.gameObject.AddComponent<CanvasGroup>().alpha = alpha;
    }

    /// <summary>The looks shown on a target (its plain look left out), for a saved display.</summary>
    public static IEnumerable<Transform> Looks(ChangeDisplayManager target)
    {
        foreach (Transform child in target.content)
            if (child.name != PlainLook) yield return child;
    }

    /// <summary>
    /// The picker "<paramref name="name"/>" for <paramref name="target"/>: a vertical list at <paramref name="pos"/> (hidden until it plays)
    /// with one item per look, and its finish button below.
    /// </summary>
    public static ScrollViewWithDressUpBtn Picker(string name, Transform parent, ChangeDisplayManager target, IReadOnlyList<Look> looks, Vector2 pos)
    {
        var panel = Ui.Image(name, parent, Ui.Art("panel_blue"), pos, ListSize);
        panel.type = Image.Type.Sliced;
        var go = panel.gameObject;
        var view = go.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.MoveRight;

        var content = Ui.VerticalScroll(go, 18, 14, out var viewport);
        viewport.offsetMin = new Vector2(16, 20);
        viewport.offsetMax = new Vector2(-16, -20);
        viewport.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0.01f);
        var list = go.AddComponent<SampleScrollView2>();
        list.m_content = content;

        var creator = go.AddComponent<ScrollViewWithDragCreateBtn>();
        creator.triggerGameObject = target.gameObject;
        creator.content = content;

        var areas = AreasOf(target);
        var items = new List<GameObject>();
        foreach (var look in looks)
        {
            var cell = Ui.Image("Cell_" + look.Name, content, Ui.Art("panel_cream"), size: new Vector2(ItemSize + 30, ItemSize + 20));
            cell.type = Image.Type.Sliced;
            cell.raycastTarget = false;
            var sprite = Ui.Art(look.Sprite);
            var item = Ui.Image(look.Name, cell.transform, sprite, size: RepeatedDragKit.Fit(sprite != null ? sprite.size : new Vector2(ItemSize, ItemSize), ItemSize),
                color: look.Tint);
            item.transform.localEulerAngles = new Vector3(0, 0, look.Angle);
            item.gameObject.AddComponent<DragDirectionCheckBtn>();
            creator.InitItem(item.gameObject);
            Ui.TouchArea(item.rectTransform);
            // The dragged copy looks like the item, tint included.
            var copy = item.Required<DragBtnCreater>().prafeb;
            var copyImage = copy.Required<Image>();
            copyImage.color = item.color;
            copyImage.raycastTarget = false;
            copy.Required<DragBtn>().myTriggerCheck.targetTriggers = areas;
            copy.transform.localEulerAngles = item.transform.localEulerAngles;
            items.Add(item.gameObject);
        }
        creator.items = items.ToArray();

        var finish = Ui.Image("FinishBtn", parent, Ui.Art("next"), pos + new Vector2(0, -ListSize.y / 2 - 80), new Vector2(140, 140));
        var finishView = finish.gameObject.AddComponent<ViewItemDisplay>();
        finishView.displayAnimType = DisplayAnimType.Scale;
        var pulse = finish.gameObject.AddComponent<UIScaleAnim>();
        pulse.scaleMin = new Vector3(0.92f, 0.92f, 1);
        pulse.scaleMax = new Vector3(1.08f, 1.08f, 1);
        pulse.durationMin = pulse.durationMax = 0.5f;
        pulse.ease = Ease.InOutSine;

        var picker = go.AddComponent<ScrollViewWithDressUpBtn>();
        picker.triggerGameObject = target.gameObject;
        picker.finishBtn = finish.gameObject;
        picker.targetHints = Hints(target);
        return picker;
    }

    static readonly Color HintColor = new(1f, 0.9f, 0.35f, 0.95f);

    /// <summary>
    /// A soft glow behind each place of the target's chain, pulsing, so the child sees where the open picker's looks go.
    /// Hidden until the picker opens.
    /// </summary>
    static GameObject[] Hints(ChangeDisplayManager target)
    {
        var hints = new List<GameObject>();
        var seen = new HashSet<ChangeDisplayManager>();
        for (var t = target; t != null && seen.Add(t); t = t.Association)
        {
            var size = ((RectTransform)t.transform).sizeDelta;
            var hint = Ui.Image("Hint", t.transform, Ui.Art("glow"), size: size * 1.4f + new Vector2(60, 60), color: HintColor);
            hint.raycastTarget = false;
            hint.transform.SetSiblingIndex(0);
            var pulse = hint.gameObject.AddComponent<UIScaleAnim>();
            pulse.scaleMin = new Vector3(0.85f, 0.85f, 1);
            pulse.scaleMax = new Vector3(1.05f, 1.05f, 1);
            pulse.durationMin = pulse.durationMax = 0.6f;
            pulse.ease = Ease.InOutSine;
            hint.gameObject.SetActive(false);
            hints.Add(hint.gameObject);
        }
        return hints.ToArray();
    }
}
