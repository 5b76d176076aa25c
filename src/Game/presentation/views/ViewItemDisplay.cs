using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Shows and hides one element (or a small staggered group) with a preset pair of records, with a
/// sound, colliders, particles and touch blocking following its visibility. Requests queue: while one
/// runs, only the newest of those made meanwhile runs after it.
/// </summary>
public class ViewItemDisplay : MonoBehaviour
{
    const float SwitchOffDelay = 1.5f;
    const float ParticleDelay = 1f;

    /// <summary>A background shown and hidden first, with each request.</summary>
    public ViewItemDisplay bgView;
    /// <summary>For <see cref="DisplayAnimType.DIY"/> the scene's elements and records; otherwise rebuilt at creation.</summary>
    public ViewItem viewItem = new();
    public bool HideAtStart = true;
    /// <summary>Show at once at creation (only when <see cref="HideAtStart"/> is off).</summary>
    public bool ShowAtStart;
    /// <summary>The preset pair (read at creation) and the default show sound (read at each show).</summary>
    public DisplayAnimType displayAnimType = DisplayAnimType.Scale;
    /// <summary>When 0 or more, the duration of the In record's move channel.</summary>
    public float inAnimTime = -1;
    /// <summary>When 0 or more, the duration of the Out record's move channel.</summary>
    public float outAnimTime = -1;
    /// <summary>Raised at the end of every animated show and hide.</summary>
    public SceneEvent finishDelegate = new();
    /// <summary>Stagger step between the elements of a show; the delay of every element of a hide.</summary>
    public float delayTime;
    /// <summary>Delay of the default show sound; negative for none.</summary>
    public float SoundDelayTime = 0.1f;
    /// <summary>When set, played at the start of each show instead of the default sound.</summary>
    public string SoundName = "";
    /// <summary>Switched with visibility; when empty, those of the object and its active descendants at creation.</summary>
    public List<ParticleSystem> particles = new();
    /// <summary>Also switch the object on for a show, and off 1.5 s after a hide.</summary>
    public bool ChangeGOActive;
    /// <summary>Raise the element's sorting order while it shows.</summary>
    public bool isAnimOnTop;
    /// <summary>Animate on real time: a view that opens over a game held still must not stop half-way.</summary>
    public bool ignoreTimeScale;

    [NonSerialized] public List<Tween> tweeners = new();
    [NonSerialized] List<Action> actions = new();
    [NonSerialized] bool isAnimPlaying;
    [NonSerialized] protected bool m_isShowing;

    /// <summary>True from the start of a show until the start of a hide.</summary>
    public bool isShowing => m_isShowing;

    protected override void Awake()
    {
        tweeners ??= new();
        actions ??= new();
        viewItem ??= new ViewItem();
        if (displayAnimType == DisplayAnimType.DIY)
        {
            // A copy of a live display already lists itself.
            if (!viewItem.itemGameObjects.Contains(gameObject)) viewItem.itemGameObjects.Add(gameObject);
        }
        else
        {
            var item = new ViewItem();
            item.itemGameObjects.Add(gameObject);
            if (DefaultUIAnim.TryGetPair(displayAnimType, out var inPreset, out var outPreset))
            {
                item.inAnim = inPreset.DeepCopy();
                item.outAnim = outPreset.DeepCopy();
            }
            if (item.inAnim.move.enabled && inAnimTime >= 0) item.inAnim.move.duration = inAnimTime;
            if (item.outAnim.move.enabled && outAnimTime >= 0) item.outAnim.move.duration = outAnimTime;
            viewItem = item;
        }

        viewItem.itemInfos.Clear();
        foreach (var go in viewItem.itemGameObjects)
            if (go != null) viewItem.itemInfos.Add(new ItemInfo(go));

        particles ??= new();
        if (particles.Count == 0) particles.AddRange(GetComponentsInChildren<ParticleSystem>());

        if (HideAtStart) HideImmediately();
        else if (ShowAtStart) ShowImmediately();
    }

    // ---------------- requests ----------------

    public void Show()
    {
        if (bgView != null) bgView.Show();
        actions.Add(ShowSelf);
        PlayNextAction();
    }

    /// <summary>Nothing when <paramref name="checkIsShowing"/> is set and it is already showing.</summary>
    public void Show(bool checkIsShowing)
    {
        if (checkIsShowing && m_isShowing) return;
        Show();
    }

    public void Hide()
    {
        if (bgView != null) bgView.Hide();
        actions.Add(HideSelf);
        PlayNextAction();
        ScheduleSwitchOff();
    }

    /// <summary>Nothing when <paramref name="checkIsShowing"/> is set and it is already hidden.</summary>
    public void Hide(bool checkIsShowing)
    {
        if (checkIsShowing && !m_isShowing) return;
        Hide();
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
        actions[^1]();
        actions.Clear();
    }

    void ShowSelf()
    {
        if (ChangeGOActive) gameObject.SetActive(true);
        m_isShowing = true;
        Show(0f);
        Invoke(nameof(ShowParticle), ParticleDelay);
    }

    void HideSelf()
    {
        m_isShowing = false;
        Hide(0f);
        SetParticles(false);
        ScheduleSwitchOff();
    }

    // ---------------- animation steps ----------------

    /// <summary>The animation of a show alone, outside the queue, with <paramref name="delayOffset"/> added to every element's delay.</summary>
    public void Show(float delayOffset)
    {
        if (isAnimOnTop) MyTamsel.ToTop(transform);
        PlayShowSound();
        var group = GetCanvasGroup(gameObject);
        group.alpha = 1;
        group.blocksRaycasts = true;
        ShowNext(delayOffset);
    }

    /// <summary>The animation of a hide alone, outside the queue, with <paramref name="delayOffset"/> added to every element's delay.</summary>
    public void Hide(float delayOffset) => HideNext(delayOffset);

    void PlayShowSound()
    {
        if (!string.IsNullOrEmpty(SoundName)) { MyPlaySound.Play(SoundName); return; }
        if (SoundDelayTime < 0) return;
        string? sound = displayAnimType switch
        {
            DisplayAnimType.Move or DisplayAnimType.Move2 or DisplayAnimType.MoveUp
                or DisplayAnimType.MoveDown or DisplayAnimType.MoveRight => "daojuchuxian",
            DisplayAnimType.Scale => "按钮弹出",
            _ => null,
        };
        if (sound != null) MyPlaySound.Play(sound, SoundDelayTime);
    }

    void ShowNext(float delayOffset)
    {
        KillTweens();
        viewItem.itemInfos.RemoveAll(i => i == null || i.go == null);
        var infos = viewItem.itemInfos;
        Tween? last = null;
        for (int i = 0; i < infos.Count; i++)
        {
            GetCanvasGroup(infos[i].go).alpha = 1;
            last = PlayAnimation(infos[i], viewItem.inAnim, delayTime * (i + 1) + delayOffset, false, ignoreTimeScale);
            if (last != null) tweeners.Add(last);
        }
        last?.OnComplete(End);
    }

    void HideNext(float delayOffset)
    {
        KillTweens();
        viewItem.itemInfos.RemoveAll(i => i == null || i.go == null);
        var infos = viewItem.itemInfos;
        Tween? last = null;
        for (int i = infos.Count - 1; i >= 0; i--)
        {
            last = PlayAnimation(infos[i], viewItem.outAnim, delayTime + delayOffset, false, ignoreTimeScale);
            if (last != null) tweeners.Add(last);
        }
        last?.OnComplete(HideEnd);
    }

    void End()
    {
        ColliderEnable(transform, true);
        finishDelegate?.Invoke();
        isAnimPlaying = false;
        PlayNextAction();
        if (isAnimOnTop) MyTamsel.ToNormal(transform, true);
    }

    void HideEnd()
    {
        var group = GetCanvasGroup(gameObject);
        group.blocksRaycasts = false;
        group.alpha = 0;
        ColliderEnable(transform, false);
        finishDelegate?.Invoke();
        isAnimPlaying = false;
        PlayNextAction();
    }

    // ---------------- immediate forms ----------------

    /// <summary>
    /// The shown state at once. Pose stays where the last animation left it. It ends any running
    /// request and drops the waiting ones, so the queue is free for the next request.
    /// </summary>
    public void ShowImmediately()
    {
        m_isShowing = true;
        KillTweens();
        ReleaseQueue();
        SetElementAlpha(1);
        ColliderEnable(transform, true);
        var group = GetCanvasGroup(gameObject);
        group.alpha = 1;
        group.blocksRaycasts = true;
        Invoke(nameof(ShowParticle), ParticleDelay);
        if (ChangeGOActive) gameObject.SetActive(true);
    }

    /// <summary>The hidden state at once; like <see cref="ShowImmediately"/> it frees the queue.</summary>
    public void HideImmediately()
    {
        m_isShowing = false;
        KillTweens();
        ReleaseQueue();
        SetElementAlpha(0);
        ColliderEnable(transform, false);
        var group = GetCanvasGroup(gameObject);
        group.alpha = 0;
        group.blocksRaycasts = false;
        SetParticles(false);
        if (ChangeGOActive) gameObject.SetActive(false);
    }

    // The killed tweens never reach their end steps, which are what clear the running mark.
    void ReleaseQueue()
    {
        isAnimPlaying = false;
        actions.Clear();
    }

    void KillTweens()
    {
        foreach (var t in tweeners) t.Kill(false);
        tweeners.Clear();
    }

    void SetElementAlpha(float alpha)
    {
        foreach (var info in viewItem.itemInfos)
            if (info != null && info.go != null) GetCanvasGroup(info.go).alpha = alpha;
    }

    // ---------------- particles, switch-off, colliders ----------------

    /// <summary>Switches every particle system of <see cref="particles"/> on and plays it.</summary>
    public void ShowParticle() => SetParticles(true);

    void SetParticles(bool on)
    {
        foreach (var p in particles)
        {
            if (p == null) continue;
            // A system on this object (or above it) is only played or stopped: switching its object would switch the display.
            if (!transform.IsChildOf(p.transform)) p.gameObject.SetActive(on);
            if (on) p.Play();
            else p.Stop();
        }
    }

    void ScheduleSwitchOff()
    {
        MyDeferon.Run(this, SwitchOffDelay, () =>
        {
            if (ChangeGOActive) gameObject.SetActive(false);
        });
    }

    /// <summary>
    /// Switches the box, circle and polygon colliders of <paramref name="parent"/> and its subtree,
    /// leaving alone every child that carries a <see cref="ViewDisplay"/> and that child's subtree.
    /// </summary>
    public static void ColliderEnable(Transform parent, bool enable)
    {
        if (parent == null) return;
        foreach (var c in parent.GetComponents<Collider2D>())
            if (c is BoxCollider2D or CircleCollider2D or PolygonCollider2D) c.enabled = enable;
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GetComponent<ViewDisplay>() != null) continue;
            ColliderEnable(child, enable);
        }
    }

    public static CanvasGroup GetCanvasGroup(GameObject go) => ItemInfo.GetCanvasGroup(go);
    public static CanvasGroup GetCanvasGroup(Transform t) => ItemInfo.GetCanvasGroup(t);

    /// <summary>Plays a record on one element; see <see cref="UIAnimatorSample.PlayAnimation"/>.</summary>
    public static Tween? PlayAnimation(ItemInfo itemInfo, ViewAnim animation, float delayTime, bool instantAnimation, bool ignoreTimeScale = false) =>
        UIAnimatorSample.PlayAnimation(itemInfo, animation, delayTime, instantAnimation, ignoreTimeScale);
}
