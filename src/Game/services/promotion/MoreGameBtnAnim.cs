using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The overseas more-games button block of the start screen: two parts slide in, then its tiles show up to
/// three random apps of the overseas canvas's list and wobble by turns, one a second.
/// </summary>
public class MoreGameBtnAnim : Singleton<MoreGameBtnAnim>
{
    public Transform moveItem1, startPos1, endPos1;
    public Transform moveItem2, startPos2, endPos2;
    public List<RecommendedGameDisplayItem> items = new();
    public bool isPlaying;
    public int RotateAnimIndex;

    Coroutine routine;

    protected override void Start()
    {
        ButtonBlock.HideParts(moveItem1, moveItem2);
        var canvas = Canvas_Start_Honor_overseas.Instance;
        var apps = canvas != null ? canvas.GetAppDataList() : null;
        if (apps != null) ShowItem(apps);
    }

    /// <summary>Restarts the block with <paramref name="apps"/>.</summary>
    public void ShowItem(List<JsonItem> apps)
    {
        if (!gameObject.activeInHierarchy) return;
        StopCoroutine(routine);
        isPlaying = false;
        routine = StartCoroutine(Anim(apps ?? new List<JsonItem>()));
    }

    IEnumerator Anim(List<JsonItem> apps)
    {
        ButtonBlock.SlideIn(moveItem1, startPos1, moveItem2, startPos2, endPos2);
        yield return new WaitForSeconds(0.6f);
        var picks = ArrayTools.GetRandomItem(apps.ToArray(), 3);
        for (int i = 0; i < Math.Min(items.Count, picks.Count); i++)
        {
            if (items[i] == null) continue;
            items[i].SetData(picks[i]);
            items[i].ShowImageWithAnim();
        }
        isPlaying = true;
    }

    protected override void Update()
    {
        if (isPlaying) ButtonBlock.Wobble(items, ref RotateAnimIndex, this);
    }
}
