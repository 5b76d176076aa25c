using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A rub-to-turn area: while the pointer is inside and moving, it steps at most every 0.1 s: the item turns by
/// <see cref="ItemRotateAngle"/>, the progress rises by 0.1 / <see cref="durationTime"/> (10 × durationTime steps in
/// all) and shows on the shared progress bar; at 1 the finish message goes once and the area fades out. Progress is
/// never reset: rubbing after the finish still turns the item and reports, but sends nothing more.
/// </summary>
public class RotatingTouchControl : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler
{
    public const float StepInterval = 0.1f;

    /// <summary>Raised with the progress after each step.</summary>
    public FloatEvent ValueChangeEvent = new();
    public MyMessage finMsg = new();
    public float durationTime = 1;
    public float completion;
    public bool isFinish;
    /// <summary>The pointer is inside the area.</summary>
    public bool startCheck;
    public float lastCheckTime;
    /// <summary>Pointer screen position at the last step.</summary>
    public Vector3 lastTouchPos;
    public ParticleSystem particle;
    public Transform rotateItem;
    /// <summary>Degrees added to the item's z rotation per step (negative is clockwise).</summary>
    public float ItemRotateAngle = -10;
    public bool ShowProgressBar = true;
    /// <summary>Not read.</summary>
    public Transform rotateImg;

    protected override void Start() => isFinish = false;

    public void OnPointerEnter(PointerEventData eventData)
    {
        Debug.Log("RotatingTouchControl enter");
        startCheck = true;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        Debug.Log("RotatingTouchControl exit");
        startCheck = false;
    }

    protected override void Update()
    {
        if (!startCheck || Time.time <= lastCheckTime + StepInterval) return;
        Vector3 pos = Input.PointerPosition;
        if ((pos - lastTouchPos).magnitude <= 0.01f) return;
        RotateOneTime();
        lastTouchPos = pos;
        lastCheckTime = Time.time;
    }

    public void RotateOneTime()
    {
        var bar = ProgressBar.Instance;
        if (ShowProgressBar && completion <= 0) bar.ShowWithZero();
        if (particle != null)
        {
            particle.gameObject.SetActive(true);
            particle.Play();
        }
        MyPlaySound.Play("咔");
        TurnItem(rotateItem, ItemRotateAngle);
        completion += 0.1f / durationTime;
        ValueChangeEvent.Invoke(completion);
        bar.UpdateValue(completion, 0.2f);
        if (completion >= 1 && !isFinish)
        {
            bar.Hide(false);
            isFinish = true;
            finMsg?.SendMessage();
            MyTamsel.FadeWithRay(transform, 0, 0.5f);
        }
    }

    /// <summary>Turns <paramref name="item"/> by <paramref name="degrees"/> about z in 0.2 s, the shortest way.</summary>
    internal static void TurnItem(Transform item, float degrees)
    {
        if (item == null) return;
        Tweens.KillTarget(item);
        var e = item.eulerAngles;
        item.TweenRotate(new Vector3(e.x, e.y, e.z + degrees), 0.2f);
    }

    /// <summary>Fades the area in, touchable.</summary>
    public void Play() => MyTamsel.FadeWithRay(transform, 1, 0.5f);

    public void Finish() => MyTamsel.FadeWithRay(transform, 0, 0.5f);
}
