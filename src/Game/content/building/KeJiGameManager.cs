using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Builds the third aircraft in three packs: floor, hammer, frames, skin and a welding pass; then, behind a
/// black cover and zoomed in, six cabin pickers; then, behind another cover, eight outside pickers. The chosen
/// looks are saved and the level-clear view opens, whose button loads the inspection.
/// </summary>
public class KeJiGameManager : MonoBehaviour
{
    public const string NextScene = "ZhiJian";
    public const string ScaffoldSound = "脚手架音效";

    public RepeatedlyDragItemToChange diBanGame;
    public DiBanXiuFuGame diBanXiuFuGame;
    public RepeatedlyDragItemToChange yuanKuangJia;
    public RepeatedlyDragItemToChange shuKuangJia;
    public RepeatedlyDragItemToChange tiePi;
    public ViewItemDisplay tiePiDianHanView;
    public DragItem tiePiDianHanDragItem;
    public List<Transform> tiePiDianHanAnims = new();
    public GameObject part1Pack;
    public GameObject part2Pack;
    public GameObject part3Pack;
    public ScaleController scaleController;
    public ScrollViewWithDressUpBtn diBan;
    public ScrollViewWithDressUpBtn yiZi;
    public ScrollViewWithDressUpBtn qiangMian;
    public ScrollViewWithDressUpBtn tianHuaBan;
    public ScrollViewWithDressUpBtn xingLiXiang;
    public ScrollViewWithDressUpBtn dingDeng;
    public ScrollViewWithDressUpBtn jiShen;
    public ScrollViewWithDressUpBtn jiLun;
    public ScrollViewWithDressUpBtn faDongJi;
    public ScrollViewWithDressUpBtn jiWei;
    public ScrollViewWithDressUpBtn jiYi;
    public ScrollViewWithDressUpBtn chuangHu;
    public ScrollViewWithDressUpBtn jiMen;
    public ScrollViewWithDressUpBtn jiWeiTuAn;
    public JiaoShouJiaAnim jiaoShouJia1;
    public JiaoShouJiaAnim jiaoShouJia2;
    public DisplaySL displaySL;
    public SceneEvent finEvent = new();

    /// <summary>Seconds between a step's finish and the next step.</summary>
    [NonSerialized] public float waitTime = 1.8f;

    float Pause() => waitTime;

    protected override void Awake()
    {
        BuildChain.Then(BuildChain.FinEvent(diBanGame), Pause, () => diBanXiuFuGame?.Play());
        BuildChain.Then(diBanXiuFuGame?.finEvent, Pause, () => yuanKuangJia?.Play());
        BuildChain.Then(BuildChain.FinEvent(yuanKuangJia), Pause, () => shuKuangJia?.Play());
        BuildChain.Then(BuildChain.FinEvent(shuKuangJia), Pause, () => tiePi?.Play());
        BuildChain.Then(BuildChain.FinEvent(tiePi), Pause, TiePiEnd);
        BuildChain.Then(tiePiDianHanDragItem?.finEvent, Pause, TiePiDianHanEnd);

        var pack2 = new[] { diBan, yiZi, qiangMian, tianHuaBan, xingLiXiang, dingDeng };
        Link(pack2, Part3Start);
        var pack3 = new[] { jiShen, jiLun, faDongJi, jiWei, jiYi, chuangHu, jiMen, jiWeiTuAn };
        Link(pack3, Part3End);
    }

    protected override void Start() => waitTime = 1.8f;

    // Each picker of a pack opens the next one; the last runs the pack's end.
    void Link(ScrollViewWithDressUpBtn[] pickers, Action end)
    {
        for (int i = 0; i < pickers.Length; i++)
        {
            if (pickers[i] == null) continue;
            var next = i + 1 < pickers.Length ? pickers[i + 1] : null;
            BuildChain.Then(pickers[i].finEvent, Pause, next != null ? () => next.Play() : end);
        }
    }

    public void Play() => diBanGame?.Play();

    /// <summary>The skin is on: the weld marks fade in and the welding tool comes.</summary>
    public void TiePiEnd()
    {
        foreach (var mark in tiePiDianHanAnims) MyTamsel.Fade(mark, 1, 0.5f);
        tiePiDianHanView?.Show();
        tiePiDianHanDragItem?.Play();
    }

    public void TiePiDianHanEnd()
    {
        tiePiDianHanView?.Hide();
        MyDeferon.Run(this, 0.8f, Part2Start);
    }

    /// <summary>Black cover; pack 2 comes zoomed in while it is black; the first cabin picker opens 1 s after the start.</summary>
    public void Part2Start()
    {
        BlackViewTransition.GetActiveBlackView().Play();
        MyDeferon.Run(this, 0.5f, () =>
        {
            if (part2Pack != null) part2Pack.SetActive(true);
            if (part3Pack != null) part3Pack.SetActive(false);
            scaleController?.ToZoomImmediate();
        });
        MyDeferon.Run(this, 1f, () => diBan?.Play());
    }

    public void Part2End() => Part3Start();

    /// <summary>Black cover; pack 3 alone while it is black; the first outside picker opens 1 s after the start.</summary>
    public void Part3Start()
    {
        BlackViewTransition.GetActiveBlackView().Play();
        MyDeferon.Run(this, 0.5f, () =>
        {
            if (part1Pack != null) part1Pack.SetActive(false);
            if (part2Pack != null) part2Pack.SetActive(false);
            if (part3Pack != null) part3Pack.SetActive(true);
        });
        MyDeferon.Run(this, 1f, () => jiShen?.Play());
    }

    public void Part3End()
    {
        jiaoShouJia1?.Play();
        jiaoShouJia2?.Play();
        MyPlaySound.Play(ScaffoldSound);
        MyDeferon.Run(this, 1f, Finish);
    }

    public void Finish()
    {
        displaySL?.Save();
        BuildChain.Victory(NextScene);
        finEvent.Invoke();
    }
}
