using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The inspection: a trailer brings the built aircraft in, the tow vehicle is released and drives off, a scanner
/// sweeps the aircraft and a stamp decides. A pass (the sorting result stored under "allItemIsEnough") opens the
/// level-clear view towards "ShiFei"; a fail shows error marks, the fail stamp and a restart view back to "FenJian".
/// </summary>
public class ZhiJianGameManager : MonoBehaviour
{
    public const string ResultKey = "allItemIsEnough";
    public const string NextSceneName = "ShiFei";
    public const string RestartSceneName = "FenJian";
    public const string TowSound = "拖车";
    public const string ScannerSound = "检测器";
    public const string ErrorSound = "错误";
    public const string StampSound = "盖章";
    public const string DisappointedSound = "失望s";

    /// <summary>The inspection result, read from the stored sorting result when the component starts.</summary>
    public bool IsSuccess = true;

    public Transform zhanDouJi, keJi, zhiShengJi;
    /// <summary>The common trailer, and the hover trailer of the aircraft that <see cref="Aircraft.RidesHoverTrailer"/>.</summary>
    public Transform tongChangTuoChe;
    public Transform keJiTuoChe;
    public GameObject ZhanDouJiYingZi, keJiYingZi, zhiShengJiYingZi;
    public GameObject zhanDouJiSuanHuai, KeJiSuanHuai, zhiShengJiSuanHuai;

    /// <summary>The whole convoy and where it drives in to.</summary>
    public Transform tuoChePack, tuoChePackPos;
    /// <summary>The towing vehicle and where it drives off to (x only).</summary>
    public Transform tuoChe, tuoChePos;
    /// <summary>Releases the tow; hidden until the convoy has arrived.</summary>
    public Button jieSuoBtn;
    public ViewItemDisplay jianCeView;
    public Transform jianCeXian, jianCeXianStartPos, jianCeXianEndPos;
    public List<ViewItemDisplay> cuoWuViewArray = new();
    public Transform heGeYinZhang, buHeGeYinZhang;
    public ViewItemDisplay restartView;
    public Button restartBtn;
    public SceneEvent finEvent = new();

    [NonSerialized] bool towReleased;

    protected override void Awake()
    {
        // The interstitial is asked for as the scene is created; each call does nothing without an ad manager.
        if (AircraftCatalogue.Chosen.ChartBoostInterstitial) MyADManager.StaticShowChartBoostInterstitial();
        else MyADManager.StaticShowAdmobInterstitial();
    }

    protected override void Start()
    {
        SetButtonShown(jieSuoBtn, false);
        if (jieSuoBtn != null) jieSuoBtn.onClick.AddListener(TuoCheMoveOut);
        MyTamsel.FadeWithRay(heGeYinZhang, 0, 0);
        MyTamsel.FadeWithRay(buHeGeYinZhang, 0, 0);
        IsSuccess = PlayerSaveData.GetBool(ResultKey);

        var chosen = AircraftCatalogue.Chosen;
        var shown = new (string game, Transform aircraft, GameObject broken, GameObject shadow)[]
        {
            (AircraftCatalogue.ZhanDouJi, zhanDouJi, zhanDouJiSuanHuai, ZhanDouJiYingZi),
            (AircraftCatalogue.KeJi, keJi, KeJiSuanHuai, keJiYingZi),
            (AircraftCatalogue.ZhiShengJi, zhiShengJi, zhiShengJiSuanHuai, zhiShengJiYingZi),
        };
        foreach (var (game, aircraft, broken, shadow) in shown)
        {
            if (game != chosen.Name) continue;
            GameObjectTools.SetActive(aircraft, true);
            GameObjectTools.SetActive(chosen.RidesHoverTrailer ? keJiTuoChe : tongChangTuoChe, true);
            GameObjectTools.SetActive(broken, true);
            GameObjectTools.SetActive(shadow, true);
        }
    }

    /// <summary>The convoy drives in; the tow button shows when it has arrived.</summary>
    public void Play()
    {
        MyDeferon.Run(this, 1f, () =>
        {
            MyPlaySound.Play(TowSound);
            if (tuoChePack == null || tuoChePackPos == null)
            {
                SetButtonShown(jieSuoBtn, true);
                return;
            }
            tuoChePack.TweenMove(tuoChePackPos.position, 3.5f).OnComplete(() => SetButtonShown(jieSuoBtn, true));
        });
    }

    /// <summary>The tow release: the towing vehicle drives off and the scan starts 3 s after the click. Acts once.</summary>
    public void TuoCheMoveOut()
    {
        // A second click while the button is still fading out would scan and stamp twice.
        if (towReleased) return;
        towReleased = true;
        SetButtonShown(jieSuoBtn, false);
        MyPlaySound.Play(TowSound);
        if (tuoChe != null && tuoChePos != null) tuoChe.TweenMoveX(tuoChePos.position.x, 3.5f);
        MyDeferon.Run(this, 3f, JianCeStart);
    }

    /// <summary>The scanner shows, sweeps, and 2 s after the sweep starts the result is read.</summary>
    public void JianCeStart()
    {
        if (jianCeView != null) jianCeView.Show();
        MyDeferon.Run(this, 0.8f, () =>
        {
            MyPlaySound.Play(ScannerSound);
            if (jianCeXian != null && jianCeXianStartPos != null)
            {
                jianCeXian.position = jianCeXianStartPos.position;
                if (jianCeXianEndPos != null) jianCeXian.TweenMove(jianCeXianEndPos.position, 1.5f);
            }
            MyDeferon.Run(this, 2f, IsSuccess ? Passed : Failed);
        });
    }

    void Passed()
    {
        if (jianCeView != null) jianCeView.Hide();
        MyDeferon.Run(this, 1f, ShowHeGeYinZhang);
    }

    void Failed()
    {
        var marks = cuoWuViewArray ?? new List<ViewItemDisplay>();
        for (int i = 0; i < marks.Count; i++)
        {
            var mark = marks[i];
            MyDeferon.Run(this, i * 0.25f, () =>
            {
                if (mark != null) mark.Show();
                MyPlaySound.Play(ErrorSound);
            });
        }
        MyDeferon.Run(this, 1.5f, () =>
        {
            foreach (var mark in marks)
                if (mark != null) mark.Hide();
            MyDeferon.Run(this, 0.8f, () =>
            {
                if (jianCeView != null) jianCeView.Hide();
                MyDeferon.Run(this, 1f, ShowBuHeGeYinZhang);
            });
        });
    }

    /// <summary>The pass stamp; the celebration 1 s later and the level-clear view 3 s later.</summary>
    public void ShowHeGeYinZhang()
    {
        Stamp(heGeYinZhang);
        MyDeferon.Run(this, 1f, () =>
        {
            ParticleManager.BigSuccess();
            MyPlaySound.SmallSuccess();
        });
        MyDeferon.Run(this, 3f, Finish);
    }

    /// <summary>The fail stamp; the restart view 1 s later.</summary>
    public void ShowBuHeGeYinZhang()
    {
        Stamp(buHeGeYinZhang);
        MyDeferon.Run(this, 1f, ShowRestartView);
    }

    static void Stamp(Transform stamp)
    {
        MyPlaySound.Play(StampSound);
        if (stamp == null) return;
        MyTamsel.FadeImmediate(stamp, 1);
        stamp.localScale = new Vector3(2.5f, 2.5f, 2.5f);
        stamp.TweenScale(1f, 0.3f);
    }

    public void ShowRestartView()
    {
        MyPlaySound.Play(DisappointedSound);
        if (restartView != null) restartView.Show();
        if (restartBtn != null) restartBtn.onClick.AddListener(ReStart);
    }

    public void Finish()
    {
        finEvent?.Invoke();
        var view = VictoryView.Instance;
        if (view == null) return;
        view.nextSceneName = NextSceneName;
        view.Victory();
    }

    public void ReStart() => MySceneLoader.LoadScene(RestartSceneName);

    /// <summary>Shows or hides a button through its display when it has one, else by its active flag.</summary>
    static void SetButtonShown(Button button, bool shown)
    {
        if (button == null) return;
        var view = button.GetComponent<ViewItemDisplay>();
        if (view == null)
        {
            button.gameObject.SetActive(shown);
            return;
        }
        if (shown) view.Show();
        else view.Hide(true);
    }
}
