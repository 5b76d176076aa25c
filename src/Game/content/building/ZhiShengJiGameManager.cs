/*
 * Runs the build as a chain of finish events rather than an update loop: each step's end starts
 * the next. Awake wires the links that wait waitTime seconds, while the weld and hammer steps get
 * their finish listener only when they are started, and that listener runs without a pause. The
 * paint bucket and the brush end on a press of the shared next button, whose listener is swapped
 * between them. Play starts the first step, so Awake must have run before it, and Finish closes
 * the chain.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Builds the helicopter: frame, weld, skin and hammer, rotor and tail rotor with their hammers; then, behind
/// a black cover, the paint bucket and the brush (each ended by the next button) and five pickers. The
/// chosen looks and the painted picture are saved and the level-clear view opens, whose button loads the inspection.
/// </summary>
public class ZhiShengJiGameManager : MonoBehaviour
{
    public const string NextScene = "ZhiJian";

    public RepeatedlyDragItemToChange kuangJiaGame;
    public DianHanGame kuangJiaDianHanGame;
    public RepeatedlyDragItemToChange tiePiGame;
    public DiBanXiuFuGame tiePiChuiZiGame;
    public RepeatedlyDragItemToChange luoXuanJiangGame;
    public ViewItemDisplay luoXuanJiangCenterView;
    public DiBanXiuFuGame luoXuanJiangChuiZiGame;
    public RepeatedlyDragItemToChange weiXuanGame;
    public ViewItemDisplay weiXuanCenterView;
    public DiBanXiuFuGame weiXuanChuiZiGame;
    public GameObject zuZhuangPack;
    public GameObject zhuangShiPack;
    /// <summary>
    /// Shared by the bucket and the brush: each adds its own listener at its start and removes it
    /// at its end.
    /// </summary>
    public Button nextBtn;
    public YouQiTongGame youQiTongGame;
    public HuaBiGame huaBiGame;
    public ScrollViewWithDressUpBtn chuangGame;
    public ScrollViewWithDressUpBtn menGame;
    public ScrollViewWithDressUpBtn xiaoZhuangShiGame;
    public ScrollViewWithDressUpBtn qiLuoJiaShiGame;
    public ScrollViewWithDressUpBtn jiWeiGame;
    public ViewItemDisplay diZuoView;
    public ViewItemDisplay diZuoView2;
    public ViewItemDisplay feiJiYingZiView;
    public DisplaySL displaySL;
    public Texture2DSL picSave;
    public SceneEvent finEvent = new();

    /// <summary>Seconds between a step's finish and the next step.</summary>
    [NonSerialized] public float waitTime = 1.5f;

    /// <summary>
    /// Kept as fields so that the listener removed from the next button is the same delegate that
    /// was added.
    /// </summary>
    Action youQiTongOver, huaBiOver, tiePiPlay, luoXuanJiangStart, weiXuanStart, pinZhuangOver;

    /// <summary>
    /// Handed over as a method, so waitTime is read when a step finishes, not when Awake makes the
    /// link.
    /// </summary>
    float Pause() => waitTime;

    protected override void Awake()
    {
        youQiTongOver = YouQiTongGameOver;
        huaBiOver = HuaBiGameOver;
        tiePiPlay = () => tiePiGame?.Play();
        luoXuanJiangStart = LuoXuanJiangGameStart;
        weiXuanStart = WeiXuanGameStart;
        pinZhuangOver = PinZhuangGameOver;

        // Then skips a missing finish event, so the chain stops at a step that isn't set.
        BuildChain.Then(BuildChain.FinEvent(kuangJiaGame), Pause, KuangJiaGameOver);
        BuildChain.Then(BuildChain.FinEvent(tiePiGame), Pause, TiePiGameOver);
        BuildChain.Then(BuildChain.FinEvent(luoXuanJiangGame), Pause, LuoXuanJiangGameOver);
        BuildChain.Then(BuildChain.FinEvent(weiXuanGame), Pause, WeiXuanGameOver);
        BuildChain.Then(chuangGame?.finEvent, Pause, () => menGame?.Play());
        BuildChain.Then(menGame?.finEvent, Pause, () => xiaoZhuangShiGame?.Play());
        BuildChain.Then(xiaoZhuangShiGame?.finEvent, Pause, () => qiLuoJiaShiGame?.Play());
        BuildChain.Then(qiLuoJiaShiGame?.finEvent, Pause, () => jiWeiGame?.Play());
        BuildChain.Then(jiWeiGame?.finEvent, Pause, ZhuangShiGameOver);

        if (zuZhuangPack != null) zuZhuangPack.SetActive(true);
        if (zhuangShiPack != null) zhuangShiPack.SetActive(false);
    }

    /// <summary>
    /// Overwrites any waitTime set before Start; a later change holds from the next finish on.
    /// </summary>
    protected override void Start() => waitTime = 1.5f;

    public void Play() => kuangJiaGame?.Play();

    /// <summary>1 s later the weld; its end starts the skin at once.</summary>
    public void KuangJiaGameOver()
    {
        // Adds to the pause of the link: with waitTime 1.5 the weld starts 1.5 + 1 = 2.5 s after
        // the frame's finish.
        MyDeferon.Run(this, 1f, () =>
        {
            if (kuangJiaDianHanGame == null) return;
            kuangJiaDianHanGame.Play();
            kuangJiaDianHanGame.finEvent.AddListener(tiePiPlay);
        });
    }

    public void TiePiGameOver()
    {
        MyDeferon.Run(this, 1f, () =>
        {
            if (tiePiChuiZiGame == null) return;
            tiePiChuiZiGame.Play();
            tiePiChuiZiGame.finEvent.AddListener(luoXuanJiangStart);
        });
    }

    /// <summary>
    /// Called straight from the skin hammer's finish, with no pause between.
    /// </summary>
    public void LuoXuanJiangGameStart()
    {
        luoXuanJiangGame?.Play();
        luoXuanJiangCenterView?.Show();
    }

    public void LuoXuanJiangGameOver()
    {
        MyDeferon.Run(this, 1f, () =>
        {
            if (luoXuanJiangChuiZiGame == null) return;
            luoXuanJiangChuiZiGame.Play();
            luoXuanJiangChuiZiGame.finEvent.AddListener(weiXuanStart);
        });
    }

    public void WeiXuanGameStart()
    {
        weiXuanGame?.Play();
        weiXuanCenterView?.Show();
    }

    public void WeiXuanGameOver()
    {
        MyDeferon.Run(this, 1f, () =>
        {
            if (weiXuanChuiZiGame == null) return;
            weiXuanChuiZiGame.Play();
            weiXuanChuiZiGame.finEvent.AddListener(pinZhuangOver);
        });
    }

    /// <summary>Assembly done: a big cheer, and the decoration pack 1.5 s later.</summary>
    public void PinZhuangGameOver()
    {
        ParticleManager.Success();
        MyPlaySound.SmallSuccess();
        MyDeferon.Run(this, 1.5f, Part2Start);
    }

    public void Part2Start()
    {
        BlackViewTransition.GetActiveBlackView().Play();
        // The swap at 0.5 s must come before the bucket's start at 1 s, since the bucket step
        // plays with the decoration pack already active.
        MyDeferon.Run(this, 0.5f, () =>
        {
            if (zuZhuangPack != null) zuZhuangPack.SetActive(false);
            if (zhuangShiPack != null) zhuangShiPack.SetActive(true);
        });
        MyDeferon.Run(this, 1f, YouQiTongGameStart);
    }

    public void YouQiTongGameStart()
    {
        youQiTongGame?.Play();
        // Without a button the bucket is still played, but nothing here ends it.
        if (nextBtn == null) return;
        nextBtn.onClick.AddListener(youQiTongOver);
        NextBtnView()?.Show();
    }

    public void YouQiTongGameOver()
    {
        // Removed at once, so a second press during the next second, while the button still shows,
        // can't end the step twice.
        nextBtn?.onClick.RemoveListener(youQiTongOver);
        youQiTongGame?.Finish();
        MyDeferon.Run(this, 1f, () =>
        {
            // Hide comes first because HuaBiGameStart shows the same button again; the other way
            // round it would end up hidden for the brush.
            NextBtnView()?.Hide();
            HuaBiGameStart();
        });
    }

    public void HuaBiGameStart()
    {
        huaBiGame?.Play();
        if (nextBtn == null) return;
        nextBtn.onClick.AddListener(huaBiOver);
        NextBtnView()?.Show();
    }

    public void HuaBiGameOver()
    {
        nextBtn?.onClick.RemoveListener(huaBiOver);
        huaBiGame?.Finish();
        MyDeferon.Run(this, 1f, () =>
        {
            NextBtnView()?.Hide();
            // From here the pickers follow one another through the links made in Awake.
            chuangGame?.Play();
        });
    }

    public void MenChuangGameStart() => chuangGame?.Play();

    /// <summary>
    /// Enters the picker chain at its third step; the later ones follow as usual.
    /// </summary>
    public void XiaoZhuangShiGameStart() => xiaoZhuangShiGame?.Play();

    /// <summary>The stands slide away; the cheer and the shadow at 0.8 s; the level-clear view at 1.8 s.</summary>
    public void ZhuangShiGameOver()
    {
        SlideAway(diZuoView);
        SlideAway(diZuoView2);
        MyDeferon.Run(this, 0.8f, () =>
        {
            ParticleManager.Success();
            MyPlaySound.SmallSuccess();
            feiJiYingZiView?.Show();
        });
        // Counted from the same moment as the 0.8 s above, so the view opens 1 s after the cheer.
        MyDeferon.Run(this, 1.8f, Finish);
    }

    static void SlideAway(ViewItemDisplay view)
    {
        // A stand without the slide animation stays where it is.
        var anim = view != null ? view.GetComponent<JiaoShouJiaAnim>() : null;
        if (anim != null) anim.Play();
    }

    ViewItemDisplay? NextBtnView() => nextBtn != null ? nextBtn.GetComponent<ViewItemDisplay>() : null;

    public void Finish()
    {
        // Both saves come before the event and the level-clear view, so listeners run after the
        // saving calls.
        displaySL?.Save();
        picSave?.SaveTexture();
        finEvent.Invoke();
        BuildChain.Victory(NextScene);
    }
}
