using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Base of the item show animations: drop targets, messages and scene events start any of them by
/// <see cref="Show"/>, "AnimPlay" or "PlayAnim".
/// </summary>
public class ItemDisplayAnimBase : MonoBehaviour
{
    public SceneEvent finEvent = new();

    public virtual void Show() { }

    /// <summary>The tutorial arrow at the item.</summary>
    public virtual void ShowGuide()
    {
        Debug.Log("ShowGuide");
        var guide = Guide.Instance;
        if (guide != null) guide.CreateArrowAt(transform);
    }

    public virtual void HideGuide() { }

    public void AnimPlay()
    {
        Debug.Log("AnimPlay 11");
        Show();
    }

    public void PlayAnim()
    {
        Debug.Log("PlayAnim 11");
        Show();
    }

    public void Play() { }

    public void Finish() => finEvent?.Invoke();

    /// <summary>A canvas on the item for the length of an animation, when it has none; the one added, else none.</summary>
    protected Canvas AddCanvasIfMissing() => GetComponent<Canvas>() == null ? gameObject.AddComponent<Canvas>() : null;
}

/// <summary>A pop into view: optional fade, full turn and scale bounce, with a small success effect and sounds.</summary>
public class ItemDisplayAnim : ItemDisplayAnimBase
{
    public bool IsRotate;
    public bool IsScale = true;
    public float scaleStart = 0.01f;
    public float scaleEnd = 1.1f;
    public float defAlpha;
    public bool IsFade;
    public float time = 1;
    public SceneEvent showEvent = new();
    public bool AutoParticle = true;

    protected override void Awake() => MyTamsel.FadeWithRay(transform, defAlpha, 0);

    public override void Show()
    {
        showEvent?.Invoke();
        var added = AddCanvasIfMissing();
        MyTamsel.FadeWithRay(transform, 1, IsFade ? 1 : 0);
        if (IsRotate)
        {
            // Four quarter turns, one full turn in all.
            transform.TweenLocalRotate(new Vector3(0, 0, 90), time * 0.25f, RotateMode.Relative)
                .SetLoops(4, LoopType.Incremental).SetEase(Ease.Linear);
        }
        if (IsScale)
        {
            transform.localScale = Vector3.one * scaleStart;
            Tweens.Sequence()
                .Append(transform.TweenScale(scaleEnd, time * 0.5f))
                .Append(transform.TweenScale(1, time * 0.5f))
                .SetTarget(transform);
        }
        if (AutoParticle) ParticleManager.SmallSuccess(transform);
        MyPlaySound.Play("huanyifu");
        MyDeferon.Run(this, time, () =>
        {
            MyPlaySound.SmallSuccess();
            if (added != null) Destroy(added);
        });
    }
}

/// <summary>As <see cref="ItemDisplayAnim"/>, with a dashed outline as its guide.</summary>
public class ItemDisplayAnimWithGuide : ItemDisplayAnim
{
    public Transform xuXian;

    public override void ShowGuide()
    {
        if (xuXian == null) return;
        Debug.Log("ShowGuide");
        MyTamsel.Fade(xuXian, 1, 0.25f);
    }

    public override void HideGuide()
    {
        if (xuXian == null) return;
        Debug.Log("HideGuide");
        MyTamsel.Fade(xuXian, 0, 0.25f);
    }
}

/// <summary>Flies the item in along a path, then a small success effect and a sound.</summary>
public class ItemDisplayAnim2 : ItemDisplayAnimBase
{
    public UIMovePath movePath;
    public bool AutoParticle = true;
    public string soundName = "huanyifu";

    protected override void Awake()
    {
        MyTamsel.FadeWithRay(transform, 0, 0);
        if (movePath != null && movePath.posArray.Count > 0 && movePath.posArray[0] != null)
            transform.position = movePath.posArray[0].position;
    }

    public override void Show()
    {
        MyTamsel.FadeImmediate(transform, 1);
        if (movePath != null) movePath.Move();
        MyDeferon.Run(this, 1, () =>
        {
            if (AutoParticle) ParticleManager.SmallSuccess(transform);
            MyPlaySound.Play(soundName);
        });
    }
}

/// <summary>A pop drawn above everything else (sorting order 88) for its length.</summary>
public class ItemDisplayAnim3 : ItemDisplayAnimBase
{
    public const int TopSortingOrder = 88;

    public float time = 1;
    public float scaleEndValue = 1;
    public bool AutoParticle = true;

    protected override void Awake() => MyTamsel.FadeWithRay(transform, 0, 0);

    public override void Show()
    {
        var canvas = GetComponent<Canvas>();
        bool added = canvas == null;
        if (added) canvas = gameObject.AddComponent<Canvas>();
        bool oldOverride = canvas.overrideSorting;
        int oldOrder = canvas.sortingOrder;
        canvas.overrideSorting = true;
        canvas.sortingOrder = TopSortingOrder;

        MyTamsel.FadeImmediate(transform, 1);
        transform.TweenScale(scaleEndValue, time);
        MyDeferon.Run(this, time, () =>
        {
            if (AutoParticle) ParticleManager.SmallSuccess(transform);
            MyPlaySound.Play("huanyifu");
            if (canvas == null) return;
            if (added) DestroyImmediate(canvas);
            else
            {
                canvas.overrideSorting = oldOverride;
                canvas.sortingOrder = oldOrder;
            }
        });
    }
}

/// <summary>Cross-fades from an old look to a new one.</summary>
public class ItemFadeChange : MonoBehaviour
{
    public Transform itemNew;
    public Transform itemOld;

    public void Play() => Change();
    public void Show() => Change();
    public void AnimPlay() => Change();
    public void PlayAnim() => Change();

    void Change()
    {
        MyTamsel.Fade(itemOld, 0, 0.5f);
        MyTamsel.Fade(itemNew, 1, 0.5f);
    }

    /// <summary>Authoring: missing elements are the children "new" and "old"; the old one shows, the new one not.</summary>
    public void EditorInit()
    {
        if (itemNew == null || itemOld == null)
        {
            if (itemNew == null) itemNew = transform.Find("new");
            if (itemOld == null) itemOld = transform.Find("old");
        }
        if (itemNew == null || itemOld == null) return;
        MyTamsel.FadeImmediate(itemOld, 1);
        MyTamsel.FadeImmediate(itemNew, 0);
    }
}

/// <summary>Fades in while its picture jumps up and lands, spinning the object's <see cref="UIRotate"/> for 2 s.</summary>
public class ItemShowAnim : MonoBehaviour
{
    public Transform image;

    public void Show()
    {
        MyTamsel.Fade(transform, 1, 0.2f);
        var rotate = GetComponent<UIRotate>();
        if (rotate != null) rotate.PlayAnim();
        if (image != null)
            Tweens.Sequence()
                .Append(image.TweenLocalMove(new Vector3(0, 150, 0), 0.5f))
                .Append(image.TweenLocalMove(Vector3.zero, 1.5f))
                .SetTarget(image);
        MyDeferon.Run(this, 2, () =>
        {
            var r = GetComponent<UIRotate>();
            if (r != null) r.Stop();
            MyPlaySound.Play("小升级");
        });
    }
}

/// <summary>Fades the sprite renderers of the object and its active descendants.</summary>
public class SpriteRendererShowHide : MonoBehaviour
{
    public float time = 0.5f;

    public void Show() { foreach (var r in Renderers()) r.TweenAlpha(1, time); }

    public void Hide() { foreach (var r in Renderers()) r.TweenAlpha(0, time); }

    public void ShowImmediately() => SetAlpha(1);

    public void HideImmediately() => SetAlpha(0);

    void SetAlpha(float a)
    {
        foreach (var r in Renderers()) r.color = r.color.WithAlpha(a);
    }

    SpriteRenderer[] Renderers() => GetComponentsInChildren<SpriteRenderer>();
}
