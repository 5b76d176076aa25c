/*
 * Drives the alpha of the sprite renderers at and below this object, tweened by Show and Hide or
 * written at once by the Immediately pair.
 */
using Hangar.Engine;

namespace Hangar.Game;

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

    /// <summary>
    /// Searched anew on each call, so renderers added or activated since are included.
    /// </summary>
    SpriteRenderer[] Renderers() => GetComponentsInChildren<SpriteRenderer>();
}
