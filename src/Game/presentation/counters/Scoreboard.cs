using Hangar.Engine;

namespace Hangar.Game;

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
