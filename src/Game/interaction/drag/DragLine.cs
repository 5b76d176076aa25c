using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A picture stretched between two moving objects, as a rubber band or a wire: while <see cref="isShowing"/> it
/// sits at their midpoint, is as high as their world distance divided by <see cref="WorldPerUnit"/>, and its up
/// side points at <see cref="endPos"/>. <see cref="Show"/> makes it follow unseen; <see cref="Hide"/> spans the ends
/// once more and leaves it drawn there.
/// </summary>
public class DragLine : MonoBehaviour
{
    /// <summary>World length of one unit of the picture's height.</summary>
    public const float WorldPerUnit = 0.013f;

    /// <summary>The stretched picture.</summary>
    public RectTransform image;
    public Transform startPos, endPos;
    /// <summary>Stretching each frame.</summary>
    public bool isShowing;
    public SceneEvent finEvent = new();

    // Late, so that it spans the ends where the moves and tweens of this frame left them.
    protected override void LateUpdate()
    {
        if (isShowing) Stretch();
    }

    void Stretch()
    {
        if (image == null || startPos == null || endPos == null) return;
        var a = startPos.position;
        var b = endPos.position;
        image.position = (a + b) * 0.5f;
        var size = image.sizeDelta;
        // The unit holds on the root canvas; a scaled panel between (a layout fitted above the banner) scales it too.
        var root = image.GetComponentInParent<Canvas>()?.rootCanvas.transform;
        float between = root != null && image.parent != null && root.lossyScale.y > 0 ? image.parent.lossyScale.y / root.lossyScale.y : 1;
        size.y = Vector2.Distance(new Vector2(a.x, a.y), new Vector2(b.x, b.y)) / (WorldPerUnit * between);
        image.sizeDelta = size;
        MyTamsel.LookAt(image, b, Direction.Up);
    }

    public void Play() { }

    /// <summary>Follows the ends from now on, unseen.</summary>
    public void Show()
    {
        isShowing = true;
        MyTamsel.FadeImmediate(image, 0);
    }

    /// <summary>Spans its ends as they are now, stops there and shows.</summary>
    public void Hide()
    {
        Stretch();
        isShowing = false;
        MyTamsel.FadeImmediate(image, 1);
    }

    public void Finish() => finEvent.Invoke();
}
