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
        MakeSparePacks();
        if (replayBtn != null) replayBtn.onClick.AddListener(Replay);
        foreach (var anim in Anims) if (anim != null) anim.Stop();
        if (feiJiDisplayPack != null && anim1Slot != null) feiJiDisplayPack.SetParent(anim1Slot, false);
        MyADManager.StaticHideBanner();
    }

    protected override void Update()
    {
        // A frame after they were made: their trigger contacts have been looked for once too.
        if (madeAhead.Count > 0 && Time.frameCount > madeAheadFrame) PutAsideMadeAhead();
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

    /// <summary>Distance between the starts of two packs, UI units.</summary>
    public const float PackSpacing = 1300;

    /// <summary>A pack in the flight: where it came from, its stars, and how far right it reaches past its start.</summary>
    sealed class StarPack
    {
        public Transform template = null!;
        public GameObject go = null!;
        public StarItem[] stars = null!;
        public float reach;
    }

    /// <summary>The packs laid, left to right; and those the camera has passed, switched off for reuse.</summary>
    readonly List<StarPack> laid = new(), spare = new();
    Transform? spareHolder;
    Camera? view;

    /// <summary>
    /// Lays one star pack, picked at random, <see cref="PackSpacing"/> UI units after the last one. Packs the camera has
    /// passed are taken off first and one of the picked kind is laid again in place of a new one; no pack is laid while
    /// the next place is still more than a screen beyond the camera's view, so a long flight keeps only what is near.
    /// </summary>
    public void AddStarPack()
    {
        int kinds = 0;
        if (xingXingArray != null) foreach (var t in xingXingArray) if (t != null) kinds++;
        if (kinds == 0)
        {
            Debug.LogWarning("Lv6ShiFeiGameManager: no star pack templates, no pack added");
            return;
        }
        TakeOffPassedPacks();
        if (ViewEdge(right: true) is float right && startPackCount * PackSpacing > right + ViewWidth()) return;
        var template = PickTemplate(Hangar.Engine.Random.Range(0, kinds));
        var pack = Reuse(template) ?? Make(template);
        if (pack == null) return;
        pack.go.SetActive(true);
        float y = template is RectTransform trt ? trt.anchoredPosition.y : template.localPosition.y;
        if (pack.go.transform is RectTransform rt) rt.anchoredPosition = new Vector2(startPackCount * PackSpacing, y);
        else pack.go.transform.localPosition = new Vector3(startPackCount * PackSpacing, y, 0);
        laid.Add(pack);
        startPackCount++;
    }

    Transform PickTemplate(int index)
    {
        foreach (var t in xingXingArray)
            if (t != null && index-- == 0) return t;
        throw new InvalidOperationException("no star pack template at that index");
    }

    StarPack? Make(Transform template) => Make(template, xingXingParentPack);

    StarPack? Make(Transform template, Transform parent)
    {
        var go = GameObjectTools.CreateEntity(template.gameObject, parent);
        if (go == null) return null;
        return new StarPack { template = template, go = go, stars = go.GetComponentsInChildren<StarItem>(true), reach = Reach(template) };
    }

    /// <summary>A pack of that kind the camera has passed, its stars shown again and ready to be met.</summary>
    StarPack? Reuse(Transform template)
    {
        for (int i = 0; i < spare.Count; i++)
        {
            var pack = spare[i];
            if (pack.template != template) continue;
            spare.RemoveAt(i);
            pack.go.transform.SetParent(xingXingParentPack, false);
            foreach (var star in pack.stars) if (star != null) star.Renew();
            return pack;
        }
        return null;
    }

    /// <summary>
    /// Makes, while the scene opens, as many packs of each kind as can be laid at once, their stars ready to be met.
    /// They start once, switched on far below every view, and are kept aside on the next frame
    /// (<see cref="PutAsideMadeAhead"/>), so the flight lays packs and counts stars without making anything, in
    /// the packs or in the engine's lists of what they hold.
    /// </summary>
    void MakeSparePacks()
    {
        if (xingXingArray == null || xingXingParentPack == null) return;
        int most = MostPacksLaid();
        madeAheadFrame = Time.frameCount;
        var holder = aheadHolder = new GameObject("StarPacksMadeAhead", true).transform;
        holder.SetParent(xingXingParentPack.root, false);
        holder.localPosition = new Vector3(0, -100000, 0);
        foreach (var template in xingXingArray)
        {
            if (template == null) continue;
            for (int i = 0; i < most; i++)
            {
                var pack = Make(template, holder);
                if (pack == null) break;
                foreach (var star in pack.stars) star.Ready();
                pack.go.SetActive(true);
                madeAhead.Add(pack);
            }
        }
    }

    readonly List<StarPack> madeAhead = new();
    Transform? aheadHolder;
    int madeAheadFrame;

    void PutAsideMadeAhead()
    {
        foreach (var pack in madeAhead)
            if (pack.go != null) PutAside(pack);
        madeAhead.Clear();
        if (aheadHolder != null) Destroy(aheadHolder.gameObject);
    }

    /// <summary>
    /// The most packs laid at once: a pack stays until its reach is left of the view, and the next is laid up to a
    /// view's width beyond its right edge, so all of them start within two views' widths and a reach.
    /// </summary>
    int MostPacksLaid()
    {
        float reach = 0;
        foreach (var template in xingXingArray) if (template != null) reach = MathF.Max(reach, Reach(template));
        return (int)((2 * ViewWidth() + reach) / PackSpacing) + 1;
    }

    /// <summary>Switches off the packs wholly left of the camera's view and keeps them aside.</summary>
    void TakeOffPassedPacks()
    {
        if (ViewEdge(right: false) is not float left) return;
        int passed = 0;
        while (passed < laid.Count && PackStart(laid[passed]) + laid[passed].reach < left) passed++;
        if (passed == 0) return;
        for (int i = 0; i < passed; i++)
            if (laid[i].go != null) PutAside(laid[i]);
        laid.RemoveRange(0, passed);
    }

    /// <summary>Switches a pack off under the holder of the spare ones, for <see cref="Reuse"/>.</summary>
    void PutAside(StarPack pack)
    {
        if (spareHolder == null)
        {
            spareHolder = new GameObject("PassedStarPacks", true).transform;
            spareHolder.SetParent(xingXingParentPack.parent, false);
            spareHolder.gameObject.SetActive(false);
        }
        pack.go.SetActive(false);
        pack.go.transform.SetParent(spareHolder, false);
        spare.Add(pack);
    }

    static float PackStart(StarPack pack) =>
        pack.go == null ? float.NegativeInfinity : pack.go.transform is RectTransform rt ? rt.anchoredPosition.x : pack.go.transform.localPosition.x;

    /// <summary>How far right of its start a pack of this kind reaches: its widest child, with room for a star's pulse.</summary>
    static float Reach(Transform template)
    {
        float reach = 0;
        foreach (Transform child in template)
        {
            float x = child.localPosition.x;
            if (child is RectTransform rt) x += rt.rect.width * (1 - rt.pivot.x) * MathF.Abs(rt.localScale.x) * 1.25f;
            reach = MathF.Max(reach, x);
        }
        return reach;
    }

    /// <summary>The left or right edge of the camera's view in the packs' own units; none without a camera.</summary>
    float? ViewEdge(bool right)
    {
        if (view == null && cameraFollow != null) view = cameraFollow.GetComponent<Camera>();
        if (view == null || xingXingParentPack == null) return null;
        var seen = view.WorldView;
        return xingXingParentPack.InverseTransformPoint(new Vector3(right ? seen.xMax : seen.xMin, seen.center.y, 0)).x;
    }

    /// <summary>The width of the camera's view in the packs' own units.</summary>
    float ViewWidth() => ViewEdge(right: true) is float r && ViewEdge(right: false) is float l ? r - l : 0;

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
        if (scoreTxt != null) scoreTxt.text = ScoreText(score);
        if (LimitExec.Instance.IsUsable("ScoreTranSpring", 0.5f, this)) SpringScore();
        bar.UpdateValue(score / (float)TargetScore, 0.2f);
        if (score < TargetScore) return;
        bar.Hide(false);
        Finish();
    }

    /// <summary>The texts of the scores 0 to <see cref="TargetScore"/>, made once.</summary>
    static readonly string[] scoreTexts = MakeScoreTexts();

    static string[] MakeScoreTexts()
    {
        var texts = new string[TargetScore + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }

    static string ScoreText(int n) =>
        (uint)n < (uint)scoreTexts.Length ? scoreTexts[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    Tween? scoreSpring;

    /// <summary>The score's pulse, one tween played again each time.</summary>
    void SpringScore()
    {
        if (scoreTran == null) return;
        // A pulse still running ends first, so the next one starts from the score's own size.
        Tweens.KillTarget(scoreTran, true);
        if (!scoreSpring.Restart()) scoreSpring = MyTamsel.Spring(scoreTran, 0.2f);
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
