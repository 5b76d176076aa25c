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
    protected Canvas? AddCanvasIfMissing() => GetComponent<Canvas>() == null ? gameObject.AddComponent<Canvas>() : null;
}
