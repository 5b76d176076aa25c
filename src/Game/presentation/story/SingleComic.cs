using Hangar.Engine;

namespace Hangar.Game;

/// <summary>One comic page as the scene lays it out: its picture, caption, dimmed backdrop, close button and group.</summary>
public class SingleComic : MonoBehaviour
{
    public Image image;
    public Text text;
    public Image blackBG;
    public Button closeBtn;
    public CanvasGroup group;
}
