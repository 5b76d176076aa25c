using Hangar.Engine;

namespace Hangar.Game;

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
