using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Fades the black cover of a <see cref="BlackViewTransition"/> in, swaps the canvases, and fades it out (game time).</summary>
public class BlackCoverFade : MonoBehaviour
{
    public BlackViewTransition owner;
    /// <summary>Length of each half of the fade, in seconds.</summary>
    public float halfSeconds = 0.5f;
    CanvasGroup group;
    float elapsed;
    bool fadingOut;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        float k = halfSeconds > 0 ? Mathf.Clamp01(elapsed / halfSeconds) : 1;
        group.alpha = fadingOut ? 1 - k : k;
        if (fadingOut || k < 1) return;
        fadingOut = true;
        elapsed = 0;
        if (owner != null) owner.Step2();
    }
}
