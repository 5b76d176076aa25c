using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The domestic more-games button block of the start screen: two parts slide in, then its tiles show the
/// domestic canvas's three-app pick (one top, two sub) and wobble by turns, one a second.
/// </summary>
public class MoreGameBtnAnim_guoNei : MonoBehaviour
{
    public Transform moveItem1, startPos1, endPos1;
    public Transform moveItem2, startPos2, endPos2;
    public List<RecommendedGameDisplayItem> items = new();
    public bool isPlaying;
    public int RotateAnimIndex;
    public SceneEvent finEvent = new();

    static readonly WorldLocal<MoreGameBtnAnim_guoNei> instance = new();
    Coroutine routine;

    /// <summary>The block created last.</summary>
    public static MoreGameBtnAnim_guoNei? Instance => instance.Value;

    protected override void Awake() => instance.Value = this;

    protected override void Start()
    {
        ButtonBlock.HideParts(moveItem1, moveItem2);
        var canvas = Canvas_Start_Honor.Instance;
        if (canvas != null && canvas.GetRandomAppData() != null) ShowItem();
    }

    /// <summary>Restarts the block; nothing while its object is inactive.</summary>
    public void ShowItem()
    {
        if (!gameObject.activeInHierarchy) return;
        StopCoroutine(routine);
        isPlaying = false;
        routine = StartCoroutine(Anim());
    }

    IEnumerator Anim()
    {
        ButtonBlock.SlideIn(moveItem1, startPos1, moveItem2, startPos2, endPos2);
        yield return new WaitForSeconds(0.6f);
        var canvas = Canvas_Start_Honor.Instance;
        var picks = canvas != null ? canvas.GetRandomAppData(3) : new List<JsonItem>();
        for (int i = 0; i < Math.Min(items.Count, picks.Count); i++)
        {
            if (items[i] == null) continue;
            items[i].SetData2(picks[i]);
            items[i].ShowImageWithAnim();
        }
        isPlaying = true;
    }

    protected override void Update()
    {
        if (isPlaying) ButtonBlock.Wobble(items, ref RotateAnimIndex, this);
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
