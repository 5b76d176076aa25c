using Hangar.Engine;

namespace Hangar.Game;

// Placeholder with the public surface other components use; the two-part bar is being built.
public class ProgressBar2 : ProgressBar
{
    public Transform headImg;
    public Transform headImgStartPos;
    public Transform headImgEndPos;
    public SceneEvent valueChangeEvent = new();
}
