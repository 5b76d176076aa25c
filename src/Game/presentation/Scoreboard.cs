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

/// <summary>Two rolling columns: units and tens, the tens stepping ten times slower so both arrive together.</summary>
public class Scoreboard : MonoBehaviour
{
    public ScoreboardItem scoreboardItem0;
    public ScoreboardItem scoreboardItem1;
    public float spentTimeWith1Num = 0.1f;

    protected override void Awake() => SetSpentTimeWith1Num(spentTimeWith1Num);

    public void SetSpentTimeWith1Num(float newValue)
    {
        spentTimeWith1Num = newValue;
        if (scoreboardItem0 != null) scoreboardItem0.spentTimeWith1Num = newValue;
        if (scoreboardItem1 != null) scoreboardItem1.spentTimeWith1Num = newValue * 10;
    }

    /// <summary>Counts up from 0 to <paramref name="newValue"/> in about <paramref name="newValue"/> x the step time.</summary>
    public void ToNum(int newValue)
    {
        if (scoreboardItem0 != null) scoreboardItem0.ToTotalNum(newValue, 0);
        if (scoreboardItem1 != null) scoreboardItem1.ToTotalNum(newValue / 10, 0);
    }
}

/// <summary>A bar with a counter on its header: the header rises one item height per ten, switching on a segment per ten.</summary>
public class ScoreboardHistogram : MonoBehaviour
{
    public Scoreboard scoreboard;
    public float itemHeight = 25;
    /// <summary>Anchored start of the header.</summary>
    public Vector2 startPos;
    public RectTransform header;
    public List<GameObject> items = new();
    public List<GameObject> rankingItems = new();
    public float spentTimeWith1Num = 0.1f;
    public int showItemIndex;
    public int ranking;
    public ScoreboardHistogramGroup scoreboardParent;

    protected override void Awake()
    {
        if (scoreboard != null) scoreboard.SetSpentTimeWith1Num(spentTimeWith1Num);
    }

    public void ToNum(int newValue, int newRanking)
    {
        float t = spentTimeWith1Num;
        if (scoreboard != null) scoreboard.ToNum(newValue);
        if (header != null)
            header.TweenAnchorPos(new Vector2(startPos.x, startPos.y + itemHeight * (newValue / 10)), t * newValue).SetEase(Ease.Linear);
        if (newValue >= 10)
            for (int k = 0; k < newValue / 10; k++) Invoke(nameof(ShowItem), k * 10 * t);
        ranking = newRanking;
        Invoke(nameof(ShowRanking), t * newValue);
    }

    /// <summary>Switches on the next segment while any remain.</summary>
    public void ShowItem()
    {
        if (items == null || showItemIndex >= items.Count) return;
        var item = items[showItemIndex++];
        if (item != null) item.SetActive(true);
    }

    public void ShowRanking()
    {
        if (ranking - 1 < (rankingItems?.Count ?? 0)) End();
    }

    public void End()
    {
        if (scoreboardParent != null) scoreboardParent.endCount++;
    }
}

/// <summary>Two bars side by side; the higher value ranks first, the second bar on a tie.</summary>
public class ScoreboardHistogramGroup : MonoBehaviour
{
    public ScoreboardHistogram scoreboardHistogram1;
    public ScoreboardHistogram scoreboardHistogram2;
    public int endCount;

    protected override void Awake()
    {
        if (scoreboardHistogram1 != null) scoreboardHistogram1.scoreboardParent = this;
        if (scoreboardHistogram2 != null) scoreboardHistogram2.scoreboardParent = this;
    }

    public void ToNum(int value1, int value2)
    {
        endCount = 0;
        bool firstWins = value1 > value2;
        if (scoreboardHistogram1 != null) scoreboardHistogram1.ToNum(value1, firstWins ? 1 : 2);
        if (scoreboardHistogram2 != null) scoreboardHistogram2.ToNum(value2, firstWins ? 2 : 1);
    }

    public void ChildEnd() => endCount++;

    public void End() { }

    public void FunTest() => ToNum(56, 80);
}
