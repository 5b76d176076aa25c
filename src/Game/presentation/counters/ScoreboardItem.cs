using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// One rolling digit column: the children of <see cref="contentRect"/> are the digit pictures stacked
/// <see cref="numHeight"/> apart, the last child repeating the first so the wrap is invisible.
/// </summary>
public class ScoreboardItem : MonoBehaviour
{
    public RectTransform contentRect;
    public float numHeight = 55;
    public float spentTimeWith1Num = 0.1f;
    public bool forwardMovement = true;
    /// <summary>The child shown.</summary>
    public int currentValue;
    /// <summary>Steps counted.</summary>
    public int currentTotalValue;
    /// <summary>The child to stop on; -1 for none.</summary>
    public int endValue = -1;
    /// <summary>The step count to stop at; -1 for none.</summary>
    public int endTotalValue = -1;
    public int childCount;

    Tween stepTween;

    protected override void Awake()
    {
        if (contentRect != null) childCount = contentRect.childCount;
    }

    public bool IsRolling => stepTween.IsActive();

    /// <summary>Rolls until child <paramref name="value"/> shows (a full turn when it shows already); negative rolls without end.</summary>
    public void ToNum(int value)
    {
        endValue = value;
        endTotalValue = -1;
        // A child the column does not have would never come up.
        if (value >= childCount && value >= 0) return;
        Step();
    }

    public void ToTotalNum(int toValue) => ToTotalNum(toValue, 0);

    /// <summary>Rolls <paramref name="toValue"/> - <paramref name="fromValue"/> steps; a target not ahead of the start stays still.</summary>
    public void ToTotalNum(int toValue, int fromValue)
    {
        endTotalValue = toValue;
        endValue = -1;
        currentValue = fromValue;
        currentTotalValue = fromValue;
        if (toValue <= fromValue)
        {
            stepTween.Kill();
            return;
        }
        Step();
    }

    /// <summary>Rolls without end.</summary>
    public void LoopRun() => ToNum(-1);

    void Step()
    {
        if (forwardMovement) ToNext();
        else ToPrevious();
    }

    public void ToNext()
    {
        if (contentRect == null || childCount == 0) return;
        if (currentValue + 1 >= childCount)
        {
            currentValue = 0;
            SetY(0);
        }
        currentValue++;
        currentTotalValue++;
        RollTo(numHeight * currentValue);
    }

    /// <summary>One child back; from the first child it jumps to the last (the same picture) and rolls on from there.</summary>
    public void ToPrevious()
    {
        if (contentRect == null || childCount == 0) return;
        if (currentValue <= 0)
        {
            currentValue = childCount - 1;
            SetY(numHeight * currentValue);
        }
        currentValue--;
        currentTotalValue++;
        RollTo(numHeight * currentValue);
    }

    void RollTo(float y)
    {
        stepTween.Kill();
        stepTween = contentRect.TweenLocalMoveY(y, spentTimeWith1Num).SetEase(Ease.Linear).OnComplete(CheckIsEnd);
    }

    void SetY(float y)
    {
        var p = contentRect.localPosition;
        contentRect.localPosition = new Vector3(p.x, y, p.z);
    }

    /// <summary>Stops on the target child or step count, else rolls on one step.</summary>
    public void CheckIsEnd()
    {
        if (endValue >= 0 && (endValue == currentValue || (endValue == 0 && currentValue == childCount - 1))) return;
        if (endTotalValue >= 0 && endTotalValue == currentTotalValue) return;
        Step();
    }

    public void Test() => ToNum(6);
}
