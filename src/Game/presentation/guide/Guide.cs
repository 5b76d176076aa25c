using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The scene's tutorial pointer: a tapping hand over a circle, a sliding hand, a fading arrow, a left
/// arrow and a particle circle. A hint ends by itself, on a press inside <see cref="ClickPosition"/>,
/// or through <see cref="End"/>. The hand's tweens run at real speed whatever the time scale.
/// </summary>
public class Guide : MonoBehaviour
{
    public const string ArrowFadeTag = "CreateArrowAt_Fade";

    static readonly WorldLocal<Guide> instance = new();
    public static Guide? Instance => instance.Value;

    public GameObject hand;
    public GameObject finger;
    public GameObject circle;
    public RectTransform ClickPosition;
    public GameObject arrow;
    public GameObject arrowLeft;
    public GameObject particleCircle;
    public bool isPointGuide;
    public bool isLineGuide;
    public Vector3 startRotate = new(0, 0, 30);
    public Vector3 endRotate = new(0, 0, -30);
    public float clickTime = 0.1f;
    public int displayCount;

    // Bumped by every tap, slide and End: completions of tweens from an older hint do nothing.
    int hintGeneration;
    Tween? arrowFadeOut;
    // The finger's turn and the hand's slide each replay one tween, so a hint repeated all game makes nothing.
    Tween? fingerTurn, handSlide;
    Action? fingerTurned, handSlid;
    int turnFor, slideFor;
    bool turnedToEnd;

    /// <summary>The speed factor of the hand's tweens: 1 / the time scale, 1 when the scale is 0 or below.</summary>
    public float tweenTimeScale => Time.timeScale > 0 ? 1f / Time.timeScale : 1f;

    protected override void Awake()
    {
        instance.Value = this;
        GameObjectTools.SetActive(hand, false);
        GameObjectTools.SetActive(circle, false);
        GameObjectTools.SetActive(arrow, false);
    }

    protected override void Update()
    {
        if ((isPointGuide || isLineGuide) && Input.PointerHeld) FinishCheck();
    }

    // ---------------- tap ----------------

    /// <summary>A tap hint at a world position: the finger rocks six times, then the hint ends.</summary>
    public void CreateAt(Vector3 position)
    {
        isPointGuide = true;
        displayCount = 0;
        hintGeneration++;
        if (hand != null) { hand.transform.position = position; GameObjectTools.SetActive(hand, true); }
        if (circle != null) { circle.transform.position = position; GameObjectTools.SetActive(circle, true); }
        KillTweens(hand, false);
        KillTweens(finger, false);
        HandeClick();
        MoveClickPosition(position);
    }

    public void CreateAt(Transform tran)
    {
        if (tran == null) return;
        CreateAt(tran.position);
    }

    /// <summary>A tap hint, unless the pointer is held down.</summary>
    public void CreateAtPos(Vector3 position)
    {
        if (Input.PointerHeld) return;
        CreateAt(position);
    }

    /// <summary>The first half of a tap: the finger turns to <see cref="startRotate"/>; after six taps the hint ends.</summary>
    public void HandeClick()
    {
        if (displayCount > 5) { End(); return; }
        TurnFinger(startRotate, toEnd: false);
    }

    /// <summary>The second half of a tap: the finger turns to <see cref="endRotate"/>.</summary>
    public void HandeClick2()
    {
        TurnFinger(endRotate, toEnd: true);
        displayCount++;
    }

    void TurnFinger(Vector3 angles, bool toEnd)
    {
        turnFor = hintGeneration;
        turnedToEnd = toEnd;
        bool again = finger != null ? fingerTurn.Restart(angles, clickTime) : fingerTurn.Restart(0f, clickTime);
        if (!again)
        {
            fingerTurn = finger != null
                ? finger.transform.TweenRotate(angles, clickTime)
                : Tweens.To(() => 0f, _ => { }, 0f, clickTime);
            fingerTurn.OnComplete(fingerTurned ??= () =>
            {
                if (turnFor != hintGeneration) return;
                if (turnedToEnd) HandeClick(); else HandeClick2();
            });
        }
        fingerTurn.SetSpeed(tweenTimeScale);
    }

    // ---------------- slide ----------------

    /// <summary>A slide hint: the hand moves from <paramref name="start"/> to <paramref name="end"/> in 0.5 s of real time, then the hint ends.</summary>
    public void CreateAt2Pos(Vector3 start, Vector3 end)
    {
        isLineGuide = true;
        hintGeneration++;
        if (hand != null)
        {
            hand.transform.position = start;
            GameObjectTools.SetActive(hand, true);
            KillTweens(hand, false);
            slideFor = hintGeneration;
            if (!handSlide.Restart(end, 0.5f))
                handSlide = hand.transform.TweenMove(end, 0.5f).SetEase(Ease.Linear)
                    .OnComplete(handSlid ??= () => { if (slideFor == hintGeneration) End(); });
            handSlide.SetSpeed(tweenTimeScale);
        }
        MoveClickPosition(end);
    }

    public void CreateAt(Vector3 start, Vector3 end) => CreateAt2Pos(start, end);

    public void CreateAt(Transform start, Transform end)
    {
        if (start == null || end == null) return;
        CreateAt2Pos(start.position, end.position);
    }

    /// <summary>A slide hint, unless the pointer is held down.</summary>
    public void CreateAt2PosLoop(Vector3 start, Vector3 end)
    {
        if (Input.PointerHeld) return;
        CreateAt2Pos(start, end);
    }

    /// <summary>A slide hint between the transforms' current positions, unless the pointer is held down.</summary>
    public void CreateAt2TranLoop(Transform start, Transform end)
    {
        if (start == null || end == null) return;
        CreateAt2PosLoop(start.position, end.position);
    }

    // ---------------- repeating hints ----------------

    /// <summary>Repeats a tap hint under <paramref name="key"/> every 2 s of game time, from the next frame.</summary>
    public void CreateAtLoop(Vector3 position, string key) =>
        LoopExec.Instance.Add(() => { if (!Input.PointerHeld) CreateAt(position); }, 2f, key);

    public void CreateAtLoop(Transform tran, string key) =>
        LoopExec.Instance.Add(() => { if (!Input.PointerHeld && tran != null) CreateAt(tran.position); }, 2f, key);

    /// <summary>Repeats a slide hint under <paramref name="key"/> every 2 s of real time at the time scale it was made under.</summary>
    public void CreateAtLoop(Vector3 start, Vector3 end, string key) =>
        LoopExec.Instance.Add(() => { if (!Input.PointerHeld) CreateAt2Pos(start, end); }, 2f * Time.timeScale, key);

    public void CreateAtLoop(Transform start, Transform end, string key) =>
        LoopExec.Instance.Add(() =>
        {
            if (!Input.PointerHeld && start != null && end != null) CreateAt2Pos(start.position, end.position);
        }, 2f * Time.timeScale, key);

    /// <summary>Stops repeating the hint under <paramref name="key"/>; a hint showing now goes on.</summary>
    public void Cancel(string key) => LoopExec.Instance.Remove(key);

    // ---------------- arrows and particles ----------------

    /// <summary>An arrow that fades in, stays 2.5 s and fades out, then switches off; a new arrow hint cancels the old fade-out.</summary>
    public void CreateArrowAt(Vector3 position)
    {
        isPointGuide = true;
        displayCount = 0;
        if (arrow != null)
        {
            arrow.transform.position = position;
            GameObjectTools.SetActive(arrow, true);
            MyDeferon.Kill(ArrowFadeTag);
            arrowFadeOut.Kill();
            arrowFadeOut = null;
            var group = arrow.GetOrAddComponent<CanvasGroup>();
            group.TweenAlpha(1, 0.5f);
            MyDeferon.Run(this, 2.5f, ArrowFadeTag, () =>
            {
                if (arrow == null) return;
                var fading = group.TweenAlpha(0, 0.5f);
                fading.OnComplete(() =>
                {
                    if (arrowFadeOut == fading) arrowFadeOut = null;
                    GameObjectTools.SetActive(arrow, false);
                });
                arrowFadeOut = fading;
            });
        }
        MoveClickPosition(position);
    }

    public void CreateArrowAt(Transform tran)
    {
        if (tran == null) return;
        CreateArrowAt(tran.position);
    }

    /// <summary>A left arrow that fades in, and 2 s later fades out again; it stays switched on.</summary>
    public void CreateLeftArrowAt(Vector3 position)
    {
        isPointGuide = true;
        displayCount = 0;
        if (arrowLeft != null)
        {
            arrowLeft.transform.position = position;
            GameObjectTools.SetActive(arrowLeft, true);
            KillTweens(arrowLeft, false);
            var group = arrowLeft.GetOrAddComponent<CanvasGroup>();
            group.TweenAlpha(1, 0.5f).OnComplete(() => group.TweenAlpha(0, 0.5f).SetDelay(2f));
        }
        MoveClickPosition(position);
    }

    /// <summary>Shows the particle circle at a world position for 1 s of game time.</summary>
    public void CreateParticleAt(Vector3 position)
    {
        isPointGuide = true;
        if (particleCircle != null)
        {
            particleCircle.transform.position = position;
            GameObjectTools.SetActive(particleCircle, true);
        }
        MoveClickPosition(position);
        MyDeferon.Run(this, 1f, () => GameObjectTools.SetActive(particleCircle, false));
    }

    // ---------------- ending ----------------

    /// <summary>Ends the hint when the pointer lies inside <see cref="ClickPosition"/>.</summary>
    public void FinishCheck()
    {
        if (ClickPosition == null) return;
        var world = CoordinateConversion.Screen2World(Input.PointerPosition);
        if (!ClickPosition.ContainsWorldPoint(world)) return;
        Debug.Log("点上了");
        End();
    }

    /// <summary>Stops every hint now; repeating hints show again at their next run unless cancelled.</summary>
    public void End()
    {
        isPointGuide = false;
        isLineGuide = false;
        hintGeneration++;
        KillTweens(hand, true);
        KillTweens(finger, true);
        KillTweens(arrow, true);
        KillTweens(arrowLeft, true);
        KillTweens(circle, true);
        GameObjectTools.SetActive(hand, false);
        GameObjectTools.SetActive(arrow, false);
        GameObjectTools.SetActive(arrowLeft, false);
        GameObjectTools.SetActive(circle, false);
    }

    void MoveClickPosition(Vector3 position)
    {
        if (ClickPosition != null) ClickPosition.position = position;
    }

    /// <summary>Kills the tweens of the object's node and of its canvas group.</summary>
    static void KillTweens(GameObject? go, bool complete)
    {
        if (go == null) return;
        Tweens.KillTarget(go.transform, complete);
        var group = go.GetComponent<CanvasGroup>();
        if (group != null) Tweens.KillTarget(group, complete);
    }
}
