using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Swaps two canvases of one scene behind a brief black cover: the cover fades in over 0.5 s,
/// the canvases swap, the cover fades out over 0.5 s and is gone at 1 s (game time).
/// </summary>
public class BlackViewTransition : MonoBehaviour
{
    /// <summary>The canvas to leave.</summary>
    public Transform? canvasOld;
    /// <summary>The canvas to show.</summary>
    public Transform? canvasNew;
    public MyMessage beforeOpenMsg = new();
    public MyMessage afterOpenMsg = new();

    // Banner hooks for the ad layer, per world; nothing happens until something registers.
    static readonly WorldLocal<Action> hideBanner = new();
    static readonly WorldLocal<Action> showBannerGate = new();

    /// <summary>Hides the banner as the cover comes up.</summary>
    public static Action? HideBanner
    {
        get => hideBanner.Value;
        set => hideBanner.Value = value;
    }

    /// <summary>Lets the banner gate show the banner again, 1 s later.</summary>
    public static Action? ShowBannerGate
    {
        get => showBannerGate.Value;
        set => showBannerGate.Value = value;
    }

    public static BlackViewTransition Instance => GetActiveBlackView();

    /// <summary>The first active transition in the scene, else a new "BlackView" object carrying one (not kept across scenes).</summary>
    public static BlackViewTransition GetActiveBlackView()
    {
        var found = FindObjectOfType<BlackViewTransition>();
        if (found != null) return found;
        return new GameObject("BlackView").AddComponent<BlackViewTransition>();
    }

    public void Play()
    {
        var hide = HideBanner;
        if (hide != null) Runtime.Guard(hide, "BlackViewTransition.HideBanner");
        MyDeferon.Run(this, 1f, () => ShowBannerGate?.Invoke());

        var black = CreateBlack(CoverParent());
        black.AddComponent<DestroyByTime>().time = 1;
        black.AddComponent<CanvasGroup>().alpha = 0;
        black.AddComponent<BlackCoverFade>().owner = this;
        Invoke(nameof(AfterMsg), 1f);
    }

    /// <summary><see cref="Play()"/>, then <paramref name="centerAction"/> after 0.5 s and <paramref name="finAction"/> after 1 s of game time.</summary>
    public void Play(Action centerAction, Action finAction)
    {
        Play();
        MyDeferon.Run(this, 0.5f, centerAction);
        MyDeferon.Run(this, 1f, finAction);
    }

    /// <summary>The swap: sends <see cref="beforeOpenMsg"/>, hides the old canvas, shows the new one.</summary>
    public void Step2()
    {
        beforeOpenMsg?.SendMessage();
        if (canvasOld != null)
        {
            canvasOld.gameObject.SetActive(false);
            var g = Group(canvasOld);
            g.alpha = 0;
            g.blocksRaycasts = false;
            foreach (var ps in canvasOld.GetComponentsInChildren<ParticleSystem>(true)) ps.Stop();
        }
        if (canvasNew != null)
        {
            canvasNew.gameObject.SetActive(true);
            var g = Group(canvasNew);
            g.alpha = 1;
            g.blocksRaycasts = true;
        }
    }

    public void AfterMsg()
    {
        afterOpenMsg?.SendMessage();
    }

    /// <summary>A full-screen opaque black "blackGO" under <paramref name="parent"/>.</summary>
    public GameObject CreateBlack(Transform? parent)
    {
        var go = new GameObject("blackGO", true);
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.localScale = Vector3.one;
        rt.localPosition = Vector3.zero;
        rt.Stretch();
        go.AddComponent<Image>().color = new Color(0, 0, 0, 1);
        return go;
    }

    /// <summary>Forgets both canvases and resets both messages.</summary>
    public void Clear()
    {
        canvasOld = null;
        canvasNew = null;
        beforeOpenMsg = new MyMessage();
        afterOpenMsg = new MyMessage();
    }

    // The nearest canvas above the old canvas (so hiding that canvas leaves the cover up),
    // else the canvas this component is in.
    Transform? CoverParent()
    {
        Canvas? canvas = null;
        if (canvasOld != null && canvasOld.parent != null) canvas = canvasOld.parent.GetComponentInParent<Canvas>();
        if (canvas == null) canvas = GetComponentInParent<Canvas>();
        return canvas != null ? canvas.transform : null;
    }

    static CanvasGroup Group(Transform t) => t.GetComponent<CanvasGroup>() ?? t.gameObject.AddComponent<CanvasGroup>();
}
