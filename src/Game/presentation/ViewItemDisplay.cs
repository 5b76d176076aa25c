/*
 * Holds the display settings of one view element as public fields, and offers static helpers that
 * look up an object's CanvasGroup and attach one when the lookup gives null.
 */
using Hangar.Engine;

namespace Hangar.Game;

// Placeholder with the public surface other components use; the display itself is being built.
public class ViewItemDisplay : MonoBehaviour
{
    public ViewItemDisplay bgView;
    public bool HideAtStart = true;
    public bool ShowAtStart;
    public DisplayAnimType displayAnimType = DisplayAnimType.Scale;
    public float inAnimTime = -1;
    public float outAnimTime = -1;
    public SceneEvent finishDelegate = new();
    public float delayTime;
    public float SoundDelayTime = 0.1f;
    public string SoundName = "";
    public List<ParticleSystem> particles = new();
    public bool ChangeGOActive;
    public bool isAnimOnTop;

    /// <summary>
    /// Starts false; other components can read it, but only this class and its subclasses can set
    /// it.
    /// </summary>
    public bool isShowing { get; protected set; }

    public void Show() { }
    public void Show(bool checkIsShowing) { }
    public void Hide() { }
    public void Hide(bool checkIsShowing) { }
    public void ShowImmediately() { }
    public void HideImmediately() { }
    public void CurrentActionEnd() { }
    public void ShowParticle() { }
    public static void ColliderEnable(Transform parent, bool enable) { }
    /// <summary>
    /// May change the object: the first call on one without a group adds the component, and later
    /// calls find that same group.
    /// </summary>
    public static CanvasGroup GetCanvasGroup(GameObject go) => go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
    public static CanvasGroup GetCanvasGroup(Transform t) => GetCanvasGroup(t.gameObject);
}
