using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The test flight: a 3-2-1 count-down, the take-off along a path, a black-cover change to the sky, then the
/// aircraft flies on for ever with the camera following while star packs are laid ahead. Four stunts (buttons or
/// the keys 1 to 4) share one gate; four trails can be chosen. At 50 stars the flight ends in the level-clear view.
/// </summary>
public class Lv6ShiFeiGameManager : Singleton<Lv6ShiFeiGameManager>
{
    public const string SceneName = "ShiFei";
    public const int TargetScore = 50;
    public const string PropellerSound = "飞机螺旋桨";
    public const string TakeOffSound = "飞机起飞";
    public const string FlyingSound = "飞机飞行";
    public const string StarPackLoopKey = "AddStartPack";

    /// <summary>Forward speed of the flight, UI units per second.</summary>
    public float moveSpeed = 300;
    /// <summary>Length of one stunt in seconds.</summary>
    public float flyTime = 6;
    public CountDown countDown;
    /// <summary>The take-off set and the flight set.</summary>
    public List<GameObject> part1Packs = new();
    public List<GameObject> part2Packs = new();
    /// <summary>The take-off path; the second one for an aircraft that <see cref="Aircraft.RisesStraightUp"/>.</summary>
    public UIMovePath qiFeiMovePath, qiFeiMovePath2;
    /// <summary>The path of the older stunt form.</summary>
    public UIMovePath movePath2;
    public SWSimpleCameraFollow cameraFollow;
    /// <summary>What the camera follows during the flight.</summary>
    public Transform part2FeiJiPack;
    /// <summary>Moves forward during the flight.</summary>
    public RectTransform feiJiPack;
    /// <summary>The aircraft's picture, moved between the stunt slots.</summary>
    public Transform feiJiDisplayPack;
    public Transform anim1Slot, anim2Slot, anim3Slot, anim4Slot;
    public KeyframeAnimator planeFlyAnim1, planeFlyAnim2, planeFlyAnim3, planeFlyAnim4;
    public Button moveBtn1, moveBtn2, moveBtn3, moveBtn4;
    public Button tuoWeiBtn1, tuoWeiBtn2, tuoWeiBtn3, tuoWeiBtn4;
    public List<ParticleSystem> tuoWeiLiZiArray = new();
    public ViewItemDisplay anNiuView;
    /// <summary>Star pack templates.</summary>
    public List<Transform> xingXingArray = new();
    public Transform xingXingParentPack;
    public int startPackCount;
    public int score;
    public Text scoreTxt;
    public Transform scoreTran;
    public ProgressBar progressBar;
    public GameObject zhanDouJi, zhanDouJi2, keJi, keJi2, zhiShengJi, zhiShengJi2;
    public string gameName = "";
    public Button replayBtn;
    public Tween? feiJiMoveTweener;
    public SceneEvent finEvent = new();

    /// <summary>True once the stunt buttons are bound; the number keys act from then on as well.</summary>
    [NonSerialized] public bool stuntsOn;
    /// <summary>True once the level-clear view has opened: the flight stands still and counts no more stars.</summary>
    [NonSerialized] public bool flightOver;

    ProgressBar Bar => progressBar != null ? progressBar : ProgressBar.Instance;

    protected override void Start()
    {
        foreach (var go in part1Packs) GameObjectTools.SetActive(go, true);
        foreach (var go in part2Packs) GameObjectTools.SetActive(go, false);

        gameName = PlayerSaveDataEx.GetGameName();
        var pictures = new (string game, GameObject a, GameObject b)[]
        {
            (AircraftCatalogue.ZhanDouJi, zhanDouJi, zhanDouJi2),
            (AircraftCatalogue.KeJi, keJi, keJi2),
            (AircraftCatalogue.ZhiShengJi, zhiShengJi, zhiShengJi2),
        };
        foreach (var (game, a, b) in pictures)
        {
            if (game == gameName)
            {
                GameObjectTools.SetActive(a, true);
                GameObjectTools.SetActive(b, true);
            }
            else
            {
                GameObjectTools.Destroy(a);
                GameObjectTools.Destroy(b);
            }
        }

        foreach (var template in xingXingArray) GameObjectTools.SetActive(template, false);
        if (replayBtn != null) replayBtn.onClick.AddListener(Replay);
        foreach (var anim in Anims) if (anim != null) anim.Stop();
        if (feiJiDisplayPack != null && anim1Slot != null) feiJiDisplayPack.SetParent(anim1Slot, false);
        MyADManager.StaticHideBanner();
    }

    protected override void Update()
    {
        if (!stuntsOn) return;
        if (Input.GetKeyDown(KeyCode.Alpha1)) MovePath1Play();
        else if (Input.GetKeyDown(KeyCode.Alpha2)) MovePath2Play();
        else if (Input.GetKeyDown(KeyCode.Alpha3)) MovePath3Play();
        else if (Input.GetKeyDown(KeyCode.Alpha4)) MovePath4Play();
    }

    KeyframeAnimator[] Anims => new[] { planeFlyAnim1, planeFlyAnim2, planeFlyAnim3, planeFlyAnim4 };
    Transform[] Slots => new[] { anim1Slot, anim2Slot, anim3Slot, anim4Slot };

    /// <summary>The count-down 1 s after the start, the take-off 3 s after that, the sky 2.5 s after the take-off.</summary>
    public void Play()
    {
        MyDeferon.Run(this, 1f, () =>
        {
            if (countDown != null) countDown.Play();
            MyDeferon.Run(this, 3f, TakeOff);
        });
    }

    void TakeOff()
    {
        if (AircraftCatalogue.Of(gameName).RisesStraightUp)
        {
            MyPlaySound.Play(PropellerSound);
            if (qiFeiMovePath2 != null) qiFeiMovePath2.Move();
        }
        else
        {
            MyPlaySound.Play(TakeOffSound);
            if (qiFeiMovePath != null) qiFeiMovePath.Move();
        }
        MyDeferon.Run(this, 2.5f, Part2Play);
    }

    /// <summary>The change from take-off to flight behind the black cover.</summary>
    public void Part2Play()
    {
        BlackViewTransition.GetActiveBlackView().Play();
        MyDeferon.Run(this, 0.5f, () =>
        {
            foreach (var go in part1Packs) GameObjectTools.Destroy(go);
            foreach (var go in part2Packs) GameObjectTools.SetActive(go, true);
            MyPlaySound.Stop(TakeOffSound);
            MyPlaySound.Stop(PropellerSound);
            if (cameraFollow != null)
            {
                cameraFollow.ChangeTarget(part2FeiJiPack);
                cameraFollow.animMove = false;
            }
        });
        MyDeferon.Run(this, 1f, () =>
        {
            FeiJiPackMoveStart();
            if (!AircraftCatalogue.Of(gameName).FliesQuietly) MyPlaySound.Play(FlyingSound);
            if (tuoWeiLiZiArray.Count > 0 && tuoWeiLiZiArray[0] != null)
            {
                tuoWeiLiZiArray[0].gameObject.SetActive(true);
                tuoWeiLiZiArray[0].Play();
            }
            Bind(moveBtn1, MovePath1Play);
            Bind(moveBtn2, MovePath2Play);
            Bind(moveBtn3, MovePath3Play);
            Bind(moveBtn4, MovePath4Play);
            Bind(tuoWeiBtn1, () => ChangeTuoWei(0));
            Bind(tuoWeiBtn2, () => ChangeTuoWei(1));
            Bind(tuoWeiBtn3, () => ChangeTuoWei(2));
            Bind(tuoWeiBtn4, () => ChangeTuoWei(3));
            stuntsOn = true;
            LoopExec.Instance.Add(AddStarPack, 3.5f, StarPackLoopKey);
        });
    }

    static void Bind(Button button, Action action)
    {
        if (button != null) button.onClick.AddListener(action);
    }

    /// <summary>The aircraft advances <see cref="moveSpeed"/> UI units a second without end.</summary>
    public void FeiJiPackMoveStart()
    {
        // A stunt ending after the level-clear view opened does not set the aircraft off again.
        if (flightOver) return;
        // One forward motion at a time: a second one left running could not be stopped for a stunt.
        feiJiMoveTweener.Kill();
        if (feiJiPack == null) return;
        float x = feiJiPack.anchoredPosition.x;
        feiJiMoveTweener = feiJiPack.TweenAnchorPosX(x + moveSpeed, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    public void FeiJiPackMoveStop()
    {
        feiJiMoveTweener.Kill();
        feiJiMoveTweener = null;
    }

    /// <summary>Lays one star pack, picked at random, 1300 UI units after the last one.</summary>
    public void AddStarPack()
    {
        var template = ArrayTools.GetRandomItem(xingXingArray?.Where(t => t != null).ToList());
        if (template == null)
        {
            Debug.LogWarning("Lv6ShiFeiGameManager: no star pack templates, no pack added");
            return;
        }
        var pack = GameObjectTools.CreateEntity(template.gameObject, xingXingParentPack);
        if (pack == null) return;
        pack.SetActive(true);
        float y = template is RectTransform trt ? trt.anchoredPosition.y : template.localPosition.y;
        if (pack.transform is RectTransform rt) rt.anchoredPosition = new Vector2(startPackCount * 1300, y);
        else pack.transform.localPosition = new Vector3(startPackCount * 1300, y, 0);
        startPackCount++;
    }

    public void MovePath1Play() => Stunt(1);
    public void MovePath2Play() => Stunt(2);
    public void MovePath3Play() => Stunt(3);
    public void MovePath4Play() => Stunt(4);

    /// <summary>Stunt <paramref name="n"/> (1 to 4): at most one stunt of the four every <see cref="flyTime"/> + 2 seconds.</summary>
    void Stunt(int n)
    {
        if (!LimitExec.Instance.IsUsable("MovePathPlay", flyTime + 2, this)) return;
        FeiJiPackMoveStop();
        var slot = Slots[n - 1];
        if (feiJiDisplayPack != null && slot != null) feiJiDisplayPack.SetParent(slot, false);
        var anim = Anims[n - 1];
        if (anim != null && anim.clips.Count > 0) anim.Play(anim.clips[0].name, false);
        MyDeferon.Run(this, flyTime - 0.5f, FeiJiPackMoveStart);
    }

    /// <summary>The older stunt: a move along <see cref="movePath2"/> under the same gate.</summary>
    public void MovePath2Play_old()
    {
        if (!LimitExec.Instance.IsUsable("MovePathPlay", flyTime + 2, this)) return;
        FeiJiPackMoveStop();
        MyDeferon.Run(this, 0.01f, () => { if (movePath2 != null) movePath2.Move(); });
        MyDeferon.Run(this, flyTime + 0.1f, FeiJiPackMoveStart);
    }

    /// <summary>Shows trail <paramref name="index"/> and stops the others.</summary>
    public void ChangeTuoWei(int index)
    {
        for (int i = 0; i < tuoWeiLiZiArray.Count; i++)
        {
            var trail = tuoWeiLiZiArray[i];
            if (trail == null) continue;
            if (i == index)
            {
                trail.gameObject.SetActive(true);
                trail.Play();
            }
            else trail.Stop();
        }
    }

    /// <summary>Counts one star; the 50th ends the flight.</summary>
    public void AddScore()
    {
        if (flightOver) return;
        var bar = Bar;
        if (score == 0) bar.ShowWithZero();
        score++;
        if (scoreTxt != null) scoreTxt.text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (LimitExec.Instance.IsUsable("ScoreTranSpring", 0.5f, this)) MyTamsel.Spring(scoreTran, 0.2f);
        bar.UpdateValue(score / (float)TargetScore, 0.2f);
        if (score < TargetScore) return;
        bar.Hide(false);
        Finish();
    }

    /// <summary>
    /// Ends the flight once: the camera stops, no more packs, the buttons go; 5 s later the flight stops, the camera
    /// glides back to the aircraft, the replay button goes, and the level-clear view opens over the aircraft.
    /// </summary>
    public void Finish()
    {
        if (!LimitExec.Instance.IsUsable("Finish", -1, this)) return;
        if (cameraFollow != null) cameraFollow.isPlaying = false;
        LoopExec.Instance.Remove(StarPackLoopKey);
        if (anNiuView != null) anNiuView.Hide();
        MyDeferon.Run(this, 5f, () =>
        {
            StopFlight();
            // The aircraft flew on out of the picture; the level-clear view shows it whole, with nothing left over it.
            if (cameraFollow != null) cameraFollow.GlideToTarget(0.8f);
            if (replayBtn != null) replayBtn.gameObject.SetActive(false);
            finEvent?.Invoke();
            var view = VictoryView.Instance;
            if (view != null) view.Victory();
        });
    }

    /// <summary>
    /// Stops what the flight keeps doing behind the level-clear view: the forward motion, the stunt keys, the trails
    /// and the counting of stars still on their way.
    /// </summary>
    public void StopFlight()
    {
        flightOver = true;
        stuntsOn = false;
        FeiJiPackMoveStop();
        foreach (var trail in tuoWeiLiZiArray)
            if (trail != null) trail.Stop();
    }

    /// <summary>Reloads the flight, at most once in 5 s.</summary>
    public void Replay()
    {
        if (!LimitExec.Instance.IsUsable("Replay", 5, this)) return;
        MySceneLoader.LoadScene(SceneName);
    }
}
