using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Shows and hides a whole panel group by group: the groups come from children named "group_…",
/// each animates with the preset its name's suffix picks, its elements enter one after another, and a
/// hide runs the groups backwards. Requests queue as in <see cref="ViewItemDisplay"/>: the newest waiting one wins.
/// </summary>
public class ViewDisplay : MonoBehaviour
{
    const string MissingTween = "tween 缺失，动画会中断执行，可能会影响之后的FSM运行";

    /// <summary>The groups in show order; built from the children when empty.</summary>
    public List<ViewItem> viewItems = new();
    public bool HideAtStart = true;
    public bool AutoGetItems = true;
    /// <summary>Put the panel at anchored position (0, 0, 0) at creation.</summary>
    public bool UseStartPos;
    public FinishDelegate finishDelegate;
    /// <summary>The pair a "move" group takes: 0 the plain slide, 1 the slide with the flip, other values none.</summary>
    public int defaultAnimIndex;
    public float SoundDelayTime = 0.1f;
    /// <summary>Stagger step between the elements of one group.</summary>
    public float delayTimeCoefficient = 0.25f;
    /// <summary>Start the next group when the current one's last element finishes (else when it starts moving).</summary>
    public bool playNextGroupWhenFinish;
    public string startName = "group_";
    public string moveKey = "move";
    public string moveRight = "moveright";
    public string fadeKey = "fade";
    public string fadeFastKey = "fadefast";
    public string springKey = "spring";
    public string scaleKey = "scale";

    [NonSerialized] public int currentIndex;
    [NonSerialized] List<Action> actions = new();
    [NonSerialized] bool isAnimPlaying;

    /// <summary>True when the panel's canvas group is nearly opaque.</summary>
    public bool isShowing => GetCanvasGroup(gameObject).alpha > 0.9f;
    public float delayTime => delayTimeCoefficient;

    protected override void Awake()
    {
        actions ??= new();
        viewItems ??= new();
        if (UseStartPos && transform is RectTransform rt) rt.anchoredPosition3D = Vector3.zero;
        if (AutoGetItems) GetItems();
        Init();
        if (HideAtStart) HideImmediately();
    }

    // ---------------- groups ----------------

    /// <summary>Builds the groups from the children when there are none yet.</summary>
    public void GetItems()
    {
        if (viewItems.Count == 0) UpdateItem();
    }

    void UpdateItem()
    {
        var groups = new List<Transform>();
        for (int i = 0; i < transform.childCount; i++)
        {
            var c = transform.GetChild(i);
            if (c.name.StartsWith(startName, StringComparison.Ordinal)) groups.Add(c);
        }
        if (groups.Count == 0) groups.Add(transform);

        foreach (var g in groups)
        {
            var (inAnim, outAnim) = PairFor(g.name.ToLowerInvariant());
            var item = new ViewItem { inAnim = inAnim, outAnim = outAnim };
            for (int i = 0; i < g.childCount; i++) item.itemGameObjects.Add(g.GetChild(i).gameObject);
            viewItems.Add(item);
        }

        if (viewItems[0].itemGameObjects.Count == 0)
            for (int i = 0; i < transform.childCount; i++) viewItems[0].itemGameObjects.Add(transform.GetChild(i).gameObject);
    }

    // The shared presets themselves: a group never changes them.
    (ViewAnim, ViewAnim) PairFor(string name)
    {
        if (name.EndsWith(fadeKey, StringComparison.Ordinal)) return (DefaultUIAnim.FadeInAnim, DefaultUIAnim.FadeOutAnim);
        if (name.EndsWith(fadeFastKey, StringComparison.Ordinal)) return (DefaultUIAnim.FadeFastInAnim, DefaultUIAnim.FadeFastOutAnim);
        if (name.EndsWith(moveKey, StringComparison.Ordinal))
            return defaultAnimIndex switch
            {
                1 => (DefaultUIAnim.MoveInAnim, DefaultUIAnim.MoveOutAnim),
                0 => (DefaultUIAnim.MoveInAnim2, DefaultUIAnim.MoveOutAnim2),
                _ => (new ViewAnim(ViewAnimKind.In), new ViewAnim(ViewAnimKind.Out)),
            };
        if (name.EndsWith(moveRight, StringComparison.Ordinal)) return (DefaultUIAnim.ListMoveInRightAnim, DefaultUIAnim.ListMoveOutRightAnim);
        if (name.EndsWith(springKey, StringComparison.Ordinal)) return (DefaultUIAnim.ListMoveInRightAnim, DefaultUIAnim.ListMoveOutRightAnim);
        return (DefaultUIAnim.ScaleInAnim, DefaultUIAnim.ScaleOutAnim);
    }

    /// <summary>One rest pose per element of every group, in order.</summary>
    public void Init()
    {
        foreach (var item in viewItems)
        {
            if (item == null) continue;
            item.itemInfos.Clear();
            foreach (var go in item.itemGameObjects)
                if (go != null) item.itemInfos.Add(new ItemInfo(go));
        }
    }

    // ---------------- requests ----------------

    public void Show()
    {
        actions.Add(ShowSelf);
        PlayNextAction();
    }

    public void Hide()
    {
        actions.Add(HideSelf);
        PlayNextAction();
    }

    /// <summary>Marks no request as running and runs the queue.</summary>
    public void CurrentActionEnd()
    {
        isAnimPlaying = false;
        PlayNextAction();
    }

    void PlayNextAction()
    {
        if (isAnimPlaying || actions.Count == 0) return;
        isAnimPlaying = true;
        var next = actions[^1];
        actions.Clear();
        next();
    }

    void ShowSelf()
    {
        if (isShowing) { CurrentActionEnd(); return; }
        MyPlaySound.Play("daojuchuxian", SoundDelayTime);
        var group = GetCanvasGroup(gameObject);
        group.blocksRaycasts = true;
        group.alpha = 1;
        currentIndex = 0;
        ShowNext();
    }

    void ShowNext()
    {
        while (true)
        {
            if (currentIndex >= viewItems.Count) { End(); return; }
            var item = viewItems[currentIndex++];
            var infos = LiveInfos(item);
            // A group left with no element cannot carry the continuation: go straight on to the next.
            if (infos.Count == 0) continue;

            Tween? last = null;
            for (int i = 0; i < infos.Count; i++)
            {
                GetCanvasGroup(infos[i].go).alpha = 1;
                last = PlayAnimation(infos[i], item.inAnim, delayTimeCoefficient * i, false);
            }
            if (last == null) { Debug.LogWarning(MissingTween); return; }
            if (playNextGroupWhenFinish) last.OnComplete(ShowNext);
            else last.OnStart(ShowNext);
            return;
        }
    }

    void End()
    {
        ViewItemDisplay.ColliderEnable(transform, true);
        finishDelegate?.Invoke();
        foreach (var p in GetComponentsInChildren<ParticleSystem>()) p.Play();
        CurrentActionEnd();
    }

    void HideSelf()
    {
        if (!isShowing) { CurrentActionEnd(); return; }
        StopParticles();
        currentIndex = viewItems.Count - 1;
        HideNext();
    }

    void HideNext()
    {
        while (true)
        {
            if (currentIndex < 0) { HideEnd(); return; }
            var item = viewItems[currentIndex--];
            var infos = LiveInfos(item);
            if (infos.Count == 0) continue;

            Tween? first = null;
            for (int i = infos.Count - 1, k = 0; i >= 0; i--, k++)
                first = PlayAnimation(infos[i], item.outAnim, delayTimeCoefficient * k, false);
            if (first != null) { first.OnComplete(HideNext); return; }
            Debug.LogWarning(MissingTween + " :" + infos[0].go.name);
        }
    }

    void HideEnd()
    {
        var group = GetCanvasGroup(gameObject);
        group.blocksRaycasts = false;
        group.alpha = 0;
        ViewItemDisplay.ColliderEnable(transform, false);
        finishDelegate?.Invoke();
        CurrentActionEnd();
    }

    /// <summary>
    /// The hidden look at once. A running show or hide is not stopped: its tweens and group steps go on.
    /// </summary>
    public void HideImmediately()
    {
        MyTamsel.FadeImmediate(gameObject, 0);
        foreach (var item in viewItems)
        {
            if (item == null) continue;
            foreach (var info in item.itemInfos)
                if (info != null && info.go != null) GetCanvasGroup(info.go).alpha = 0;
        }
        ViewItemDisplay.ColliderEnable(transform, false);
        GetCanvasGroup(gameObject).blocksRaycasts = false;
        StopParticles();
    }

    static List<ItemInfo> LiveInfos(ViewItem item)
    {
        item.itemInfos.RemoveAll(i => i == null || i.go == null);
        return item.itemInfos;
    }

    void StopParticles()
    {
        foreach (var p in GetComponentsInChildren<ParticleSystem>()) p.Stop();
    }

    public static void ColliderEnable(Transform parent, bool enable) => ViewItemDisplay.ColliderEnable(parent, enable);
    public static CanvasGroup GetCanvasGroup(GameObject go) => ItemInfo.GetCanvasGroup(go);
    public static CanvasGroup GetCanvasGroup(Transform t) => ItemInfo.GetCanvasGroup(t);

    public static Tween? PlayAnimation(ItemInfo itemInfo, ViewAnim animation, float delayTime, bool instantAnimation) =>
        UIAnimatorSample.PlayAnimation(itemInfo, animation, delayTime, instantAnimation);
}
