using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Builds the fighter step by step in two packs: frame, weld, plates, landing gear, hammer, weld; then,
/// behind a black cover, the dashboard, button panel, screen, steering wheel with its wires and the top
/// buttons; ends with the level-clear view, whose button loads the inspection.
/// </summary>
public class ZhanDouJiGameManager : MonoBehaviour
{
    public const string NextScene = "ZhiJian";

    public RepeatedlyDragItemToChange kuangJia;
    public DianHanGame kuangJiaDianHan;
    public RepeatedlyDragItemToChange gangBan;
    public RepeatedlyDragItemToChange qiLuoJia;
    public DiBanXiuFuGame qiLuoJiaChuiZi;
    public DianHanGame zhengTiDianHan;
    public JiaoShouJiaAnim jiaoShouJiaAnim;
    public GameObject Part1Pack;
    public GameObject Part2Pack;
    public ScrollViewWithDressUpBtn yiBiaoPan;
    public ChangeDisplayManager yiBiaoPanChangeManager;
    public ViewItemDisplay yiBiaoPanShangLingJian;
    public ScrollViewWithDressUpBtn anNiuMianBan;
    public RepeatedlyDragItemToChange xianShiPing;
    public XianShiPingAnim xianShiPingAnim;
    public Transform xianShiPingRotate;
    public ScrollViewWithDressUpBtn fangXiangPan;
    public Transform dianXianTou;
    public Transform fangXiangPanDisplay;
    public DianXianGame dianXianGame;
    public RepeatedlyDragItemToChange dingBuAnNiu;
    public DingBuAnNiuGame dingBuAnNiuGame;
    public Transform anNiuXiuFuHou;
    public Transform yiBiaoPanRotateSlot;
    public Transform yiBiaoPanRotateSlot2;
    public SceneEvent finEvent = new();

    /// <summary>Seconds between a step's finish and the next step.</summary>
    [NonSerialized] public float waitTime = 1.5f;

    float Pause() => waitTime;

    protected override void Awake()
    {
        if (Part1Pack != null) Part1Pack.SetActive(true);
        if (Part2Pack != null) Part2Pack.SetActive(false);

        BuildChain.Then(BuildChain.FinEvent(kuangJia), Pause, () => kuangJiaDianHan?.Play());
        BuildChain.Then(kuangJiaDianHan?.finEvent, Pause, () => gangBan?.Play());
        BuildChain.Then(BuildChain.FinEvent(gangBan), Pause, () => qiLuoJia?.Play());
        BuildChain.Then(BuildChain.FinEvent(qiLuoJia), Pause, () => qiLuoJiaChuiZi?.Play());
        BuildChain.Then(qiLuoJiaChuiZi?.finEvent, Pause, () => zhengTiDianHan?.Play());
        BuildChain.Then(zhengTiDianHan?.finEvent, Pause, Part1End);
        yiBiaoPanChangeManager?.changeDisplayEvent.AddListener(() => yiBiaoPanShangLingJian?.Show(true));
        BuildChain.Then(yiBiaoPan?.finEvent, Pause, () => anNiuMianBan?.Play());
        BuildChain.Then(anNiuMianBan?.finEvent, Pause, () => xianShiPing?.Play());
        BuildChain.Then(BuildChain.FinEvent(xianShiPing), Pause, XianShiPingGameOver);
        BuildChain.Then(fangXiangPan?.finEvent, Pause, FangXiangPanXiuLiGameStart);
        BuildChain.Then(dianXianGame?.finEvent, Pause, FangXiangPanXiuLiGameEnd);
        BuildChain.Then(BuildChain.FinEvent(dingBuAnNiu), Pause, () => dingBuAnNiuGame?.Play());
        BuildChain.Then(dingBuAnNiuGame?.finEvent, Pause, DingBuGameOver);
    }

    protected override void Start() => waitTime = 1.5f;

    public void Play() => kuangJia?.Play();

    public void Part1Start() => Play();

    /// <summary>Pack 1 done: the scaffold slides away, a big cheer, and pack 2 comes 2.5 s later.</summary>
    public void Part1End()
    {
        jiaoShouJiaAnim?.Play();
        ParticleManager.Success();
        MyPlaySound.SmallSuccess();
        MyDeferon.Run(this, 2.5f, Part2Start);
    }

    /// <summary>Black cover; the packs swap while it is black; the dashboard picker opens 1 s after the start.</summary>
    public void Part2Start()
    {
        BlackViewTransition.GetActiveBlackView().Play();
        MyDeferon.Run(this, 0.5f, () =>
        {
            if (Part1Pack != null) Part1Pack.SetActive(false);
            if (Part2Pack != null) Part2Pack.SetActive(true);
        });
        MyDeferon.Run(this, 1f, () => yiBiaoPan?.Play());
    }

    public void XianShiPingGameOver()
    {
        ParticleManager.SmallSuccess(xianShiPingRotate);
        MyPlaySound.SmallSuccess();
        MyDeferon.Run(this, 1f, () => fangXiangPan?.Play());
    }

    public void FangXiangPanPinZhuangStart() => fangXiangPan?.Play();

    /// <summary>The wire ends show and the wire game starts.</summary>
    public void FangXiangPanXiuLiGameStart()
    {
        MyTamsel.Fade(dianXianTou, 1, 0.5f);
        dianXianGame?.Play();
    }

    /// <summary>Wires done: the screen comes alive, the wheel turns upright, and the top buttons follow 1 s later.</summary>
    public void FangXiangPanXiuLiGameEnd()
    {
        xianShiPingAnim?.Play();
        MyTamsel.Fade(xianShiPingRotate, 1, 0.25f);
        if (fangXiangPanDisplay != null) fangXiangPanDisplay.TweenRotate(Vector3.zero, 1f);
        MyTamsel.Fade(dianXianTou, 0, 0.5f);
        ParticleManager.SmallSuccess(dianXianTou);
        MyPlaySound.SmallSuccess();
        MyDeferon.Run(this, 1f, () => dingBuAnNiu?.Play());
    }

    public void DingBuGameStart() => dingBuAnNiuGame?.Play();

    public void DingBuGameOver()
    {
        ParticleManager.SmallSuccess(anNiuXiuFuHou, true, true);
        MyPlaySound.SmallSuccess();
        MyDeferon.Run(this, 1f, FeiJiXiuFuEnd);
    }

    /// <summary>The dials start turning; the level-clear view opens 2 s later.</summary>
    public void FeiJiXiuFuEnd()
    {
        StartRotate(yiBiaoPanRotateSlot);
        StartRotate(yiBiaoPanRotateSlot2);
        MyDeferon.Run(this, 2f, Finish);
    }

    static void StartRotate(Transform slot)
    {
        var rotate = slot != null ? slot.GetComponent<UILoopRotateAnim>() : null;
        if (rotate != null) rotate.Play();
    }

    public void Finish()
    {
        finEvent.Invoke();
        BuildChain.Victory(NextScene);
    }
}
