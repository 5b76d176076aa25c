using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Trace-the-arrows: the arrows light one by one while the held finger slides over them in order, and lighting the
/// last finishes the chain. A press anywhere arms arrow 0 (a press on arrow 0 lights it too); only the next arrow
/// (and arrow 0) listens, so an arrow entered out of turn does nothing; lifting the finger early puts every arrow out
/// and the first blinks again. A quick swipe counts every arrow it crosses between two frames. States: armed (<see cref="currentIndex"/> −1) → pressed (0) → tracing → finished
/// (the number of arrows) → destroyed or armed again.
/// </summary>
public class ArrowOrbitBtn : MonoBehaviour
{
    public const string TemplatePath = "ArrowOrbitBtn";
    public const string RoundTemplatePath = "ArrowOrbitRoundBtn";
    public const int SortingOrder = 90;
    const float BlinkPeriod = 0.5f;
    /// <summary>Screen pixels between the points of a swipe tested against the next arrow.</summary>
    const float SweepStep = 8;

    /// <summary>Parent of the arrow pictures.</summary>
    public Transform btnParent;
    /// <summary>The arrows in tracing order; the children of <see cref="btnParent"/> when empty.</summary>
    public GameObject[] btns = Array.Empty<GameObject>();
    public MyMessage finishMessage = new();
    public SceneEvent finishEvent = new();
    /// <summary>Played for each arrow lit.</summary>
    public string soundName = "箭头音效";
    /// <summary>Destroy the chain after the finish; otherwise it arms again.</summary>
    public bool destoryWhenFinish = true;
    /// <summary>Hide the chain when it is armed.</summary>
    public bool autoHide = true;
    /// <summary>The next arrow to light; −1 before the first press.</summary>
    public int currentIndex = -1;
    /// <summary>The first arrow blinks.</summary>
    public bool isFlicker = true;

    Action displaySelf;
    Action DisplaySelfAction => displaySelf ??= DisplaySelf;
    CanvasGroup? firstGroup, group;
    Vector2 lastPointer;

    int Count => btns != null ? btns.Length : 0;

    /// <summary>A chain from the template "ArrowOrbitBtn" under <paramref name="parent"/> at the world <paramref name="position"/>.</summary>
    public static ArrowOrbitBtn? Create(Vector3 position, Transform parent) => Make(TemplatePath, position, parent);

    /// <summary>A chain from the template "ArrowOrbitRoundBtn".</summary>
    public static ArrowOrbitBtn? CreateRound(Vector3 position, Transform parent) => Make(RoundTemplatePath, position, parent);

    static ArrowOrbitBtn? Make(string path, Vector3 position, Transform parent)
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null)
        {
            Debug.LogError("ArrowOrbitBtn: no template " + path);
            return null;
        }
        var go = Instantiate(template, parent);
        go.SetActive(true);
        go.transform.position = position;
        return go.GetComponent<ArrowOrbitBtn>();
    }

    protected override void Awake() => Init();

    /// <summary>Arms the chain: each arrow's enter relay (and arrow 0's press relay) lights it; all arrows out.</summary>
    public void Init()
    {
        if (Count == 0 && btnParent != null)
        {
            btns = new GameObject[btnParent.childCount];
            for (int i = 0; i < btns.Length; i++) btns[i] = btnParent.GetChild(i).gameObject;
        }
        for (int i = 0; i < Count; i++)
        {
            var arrow = btns[i];
            if (arrow == null) continue;
            var enter = arrow.GetOrAddComponent<PointerEnter>();
            enter.trigger.RemoveAllListeners();
            enter.trigger.AddListener(DisplaySelfAction);
            if (i != 0) continue;
            var down = arrow.GetOrAddComponent<PointerDown>();
            down.trigger.RemoveAllListeners();
            down.trigger.AddListener(DisplaySelfAction);
        }
        firstGroup = Count > 0 && btns[0] != null ? btns[0].GetOrAddComponent<CanvasGroup>() : null;
        if (autoHide) MyTamsel.FadeWithRay(transform, 0, 0);
        Cancel();
    }

    /// <summary>Shows the chain on its own canvas above the scene, touchable.</summary>
    public void Play()
    {
        if (!destoryWhenFinish) Init();
        var canvas = this.GetOrAddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = SortingOrder;
        this.GetOrAddComponent<GraphicRaycaster>();
        MyTamsel.FadeWithRay(transform, 1, 0.5f);
    }

    /// <summary>Every arrow out, its enter relay off; the first arrow blinks.</summary>
    public void Cancel()
    {
        for (int i = 0; i < Count; i++)
        {
            var arrow = btns[i];
            if (arrow == null) continue;
            var enter = arrow.GetComponent<PointerEnter>();
            if (enter != null) enter.enabled = false;
            FadeArrow(arrow, 0);
        }
        currentIndex = -1;
        isFlicker = true;
    }

    static void FadeArrow(GameObject arrow, float alpha)
    {
        var group = arrow.GetOrAddComponent<CanvasGroup>();
        Tweens.KillTarget(group);
        group.TweenAlpha(alpha, 0.1f);
    }

    protected override void Update()
    {
        var pointer = Input.PointerPosition;
        if (currentIndex < Count && Input.PointerDown) ActiveNext();
        if (currentIndex < Count && Input.PointerUp) Cancel();
        else if (currentIndex >= 0 && currentIndex < Count && Input.PointerHeld) Sweep(Input.PointerDown ? pointer : lastPointer, pointer);
        lastPointer = pointer;
        if (isFlicker && firstGroup != null) firstGroup.alpha = Time.time % BlinkPeriod > BlinkPeriod / 2 ? 1 : 0;
    }

    /// <summary>
    /// Lights, in order, the arrows the held finger crossed since the last frame. A quick swipe carries the pointer
    /// over an arrow between two frames, and the arrow sees no enter; every point of the way counts as the finger's.
    /// </summary>
    void Sweep(Vector2 from, Vector2 to)
    {
        if (group == null) group = GetComponent<CanvasGroup>();
        if (group != null && !group.blocksRaycasts) return;
        var canvas = GetComponentInParent<Canvas>();
        var cam = canvas != null ? canvas.eventCamera : Camera.main;
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from).magnitude / SweepStep));
        for (int s = 1; s <= steps; s++)
        {
            var point = Vector2.Lerp(from, to, s / (float)steps);
            while (currentIndex >= 0 && currentIndex < Count && IsOver(btns[currentIndex], point, cam)) DisplaySelf();
            if (currentIndex >= Count) return;
        }
    }

    static bool IsOver(GameObject? arrow, Vector2 screen, Camera? cam) =>
        arrow != null && arrow.activeInHierarchy && arrow.transform is RectTransform rt
        && RectTransformUtility.RectangleContainsScreenPoint(rt, screen, cam);

    /// <summary>The next arrow listens, the one before stops; past the last arrow, <see cref="Finish"/>.</summary>
    public void ActiveNext()
    {
        int i = currentIndex;
        currentIndex = i + 1;
        SetEnable(i, false);
        SetEnable(i + 1, true);
        if (i + 1 >= Count) Finish();
    }

    /// <summary>Switches arrow <paramref name="index"/>'s enter relay; arrow 0's relays always stay on.</summary>
    public void SetEnable(int index, bool value)
    {
        if (index < 0 || index >= Count || btns[index] == null) return;
        var enter = btns[index].GetComponent<PointerEnter>();
        if (index == 0)
        {
            if (enter != null) enter.enabled = true;
            var down = btns[index].GetComponent<PointerDown>();
            if (down != null) down.enabled = true;
            return;
        }
        if (enter != null) enter.enabled = value;
    }

    /// <summary>The pointer came onto a listening arrow: lights the arrows up to the current one and advances.</summary>
    public void DisplaySelf()
    {
        isFlicker = false;
        MyPlaySound.Play(soundName);
        if (currentIndex >= 0 && currentIndex < Count)
            for (int j = 0; j <= currentIndex; j++)
                if (btns[j] != null) FadeArrow(btns[j], 1);
        ActiveNext();
    }

    public void Restart() => ActiveNext();

    public void FlickerStart() => isFlicker = true;

    public void FlickerEnd() => isFlicker = false;

    /// <summary>The message and the event, then the chain fades out and is destroyed or armed again.</summary>
    public void Finish()
    {
        finishMessage?.SendMessage();
        finishEvent.Invoke();
        var fade = MyTamsel.Fade(transform, 0, 0.5f);
        fade?.OnComplete(() =>
        {
            if (this == null) return;
            if (destoryWhenFinish) Destroy(gameObject);
            else Init();
        });
    }
}
