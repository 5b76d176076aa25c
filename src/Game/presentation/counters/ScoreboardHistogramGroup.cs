/*
 * Hands each bar its value and rank, and gathers their finishes in endCount, which a bar raises
 * through the scoreboardParent set in Awake.
 */
using Hangar.Engine;

namespace Hangar.Game;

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
        // Cleared before the bars start, as their End calls add to it.
        endCount = 0;
        // The strict comparison settles a tie: 50 and 50 give ranks 2 and 1, just as 56 and 80 do.
        bool firstWins = value1 > value2;
        if (scoreboardHistogram1 != null) scoreboardHistogram1.ToNum(value1, firstWins ? 1 : 2);
        if (scoreboardHistogram2 != null) scoreboardHistogram2.ToNum(value2, firstWins ? 2 : 1);
    }

    public void ChildEnd() => endCount++;

    public void End() { }

    public void FunTest() => ToNum(56, 80);
}
