using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A picture stretched between two moving points, as a rubber band or wire: while showing it follows the points
/// invisibly (alpha 0); hidden, it stays drawn, fully opaque, where it was.
/// </summary>
public class DragLine : MonoBehaviour
{
    /// <summary>World units per unit of the picture's height.</summary>
    public const float WorldPerUnit = 0.013f;

    public RectTransform image;
    public Transform startPos, endPos;
    /// <summary>Stretching each frame.</summary>
    public bool isShowing;
    public SceneEvent finEvent = new();

    protected override void Update()
    {
        if (!isShowing || image == null || startPos == null || endPos == null) return;
        var a = startPos.position;
        var b = endPos.position;
        image.position = (a + b) * 0.5f;
        var size = image.sizeDelta;
        size.y = Vector3.Distance(a, b) / WorldPerUnit;
        image.sizeDelta = size;
        MyTamsel.LookAt(image, b, Direction.Up);
    }

    public void Show()
    {
        isShowing = true;
        MyTamsel.FadeImmediate(image, 0);
    }

    public void Hide()
    {
        isShowing = false;
        MyTamsel.FadeImmediate(image, 1);
    }

    public void Finish() => finEvent.Invoke();

    public void Play() { }
}
