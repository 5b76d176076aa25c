using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A bar drawn by a fill image, with an optional head marker that travels from a start point to an end point.</summary>
public class ProgressBar2 : ProgressBar
{
    public ProgressBarDisplay display;
    public Transform headImg;
    public Transform headImgStartPos;
    public Transform headImgEndPos;
    /// <summary>Raised on the first update and then at most once every 0.5 s.</summary>
    public SceneEvent valueChangeEvent = new();

    Tween headTween;

    public override void ShowWithZero()
    {
        if (headImg != null && headImgStartPos != null) headImg.position = headImgStartPos.position;
        if (Show() && display != null) display.SetValueNow(0);
    }

    public override void UpdateValue(float value, float duration)
    {
        if (display != null) display.UpdateValue(value, duration);
        if (headImg != null && headImgStartPos != null && headImgEndPos != null)
        {
            headImg.SetParent(headImgEndPos, true);
            // Start - end, in the end point's own units: the head sits on the start at 0 and on the end at 1.
            var offset = headImgEndPos.InverseTransformVector(headImgStartPos.position - headImgEndPos.position) * (1 - value);
            // A newer update replaces the running one, so a shorter, later tween is never overwritten.
            headTween.Kill();
            headTween = headImg.TweenLocalMove(offset, duration);
        }
        if (LimitExec.Instance.IsUsable("UpdateValue", 0.5f, this)) valueChangeEvent?.Invoke();
    }

    public override void Hide(bool check)
    {
        base.Hide(check);
        if (display != null) display.Set0();
    }
}
