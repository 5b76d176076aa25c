/*
 * Turns a hint stored as data into action: Play shakes a transform itself for Shake and passes the
 * other kinds to the scene's Guide.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>One hint as scene data, played through the scene's <see cref="Guide"/>.</summary>
[Serializable]
public class GuideInfo
{
    public GuideType guideType;
    public Transform shakeTran;
    public Transform clickTran;
    public Transform arrowTran;
    public Transform dragItemTran;
    public Transform dragTargetTran;

    public bool isNull => guideType == GuideType.Null;

    public void Play()
    {
        // Handled before the Guide lookup, so a shake needs no Guide in the scene.
        if (guideType == GuideType.Shake)
        {
            MyTamsel.PunchRotation(shakeTran);
            return;
        }
        var guide = Guide.Instance;
        if (guide == null) return;
        switch (guideType)
        {
            case GuideType.Click:
                guide.CreateAt(clickTran);
                break;
            case GuideType.Arrow:
                guide.CreateArrowAt(arrowTran);
                break;
            case GuideType.Drag:
                // Two transforms select the slide overload, which does nothing when either is
                // null.
                guide.CreateAt(dragItemTran, dragTargetTran);
                break;
        }
    }
}
