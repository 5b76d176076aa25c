using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A progress-fill step: ten calls of <see cref="FloatValueAdd"/> fill the scene's progress bar, fading
/// <see cref="targetItem"/> with the value; at the end the step sequence of <see cref="UI"/> advances twice.
/// </summary>
public class DragWithFloatValue : MonoBehaviour
{
    /// <summary>Object carrying the step sequence advanced at the end.</summary>
    public Transform UI;
    /// <summary>Faded with the value; also where the success effect shows.</summary>
    public Transform targetItem;
    /// <summary>True: <see cref="targetItem"/> fades in with the value; false: it fades out.</summary>
    public bool isToDisplay;
    public bool changeDisplayWhenStart = true;
    public MyMessage finMsg = new();
    public SceneEvent finEvent = new();
    /// <summary>Seconds between the two advances of <see cref="UI"/>.</summary>
    public float finMsgDelayTime = 2;
    public FloatEvent valueChangeEvent = new();
    /// <summary>Where the success effect shows when <see cref="targetItem"/> is not set.</summary>
    public GameObject triggerActivation;
    public float floatValue;

    protected override void Awake()
    {
        floatValue = 0;
        if (changeDisplayWhenStart && targetItem != null) MyTamsel.FadeWithRay(targetItem, isToDisplay ? 0 : 1, 0);
    }

    public void FloatValueAdd()
    {
        floatValue = FloatValueSteps.Add(floatValue, valueChangeEvent);
        if (targetItem != null) MyTamsel.Fade(targetItem, isToDisplay ? floatValue : 1 - floatValue, 0.1f);
        if (floatValue >= 1) Finish();
    }

    public void Finish() => FloatValueSteps.Finish(this, UI, targetItem, triggerActivation, finMsgDelayTime, finMsg, finEvent);
}

/// <summary>What the two progress-fill steps share.</summary>
static class FloatValueSteps
{
    public const float Step = 0.1f;

    /// <summary>One step of the bar: shown from zero on the first, then set to the new value over 0.2 s.</summary>
    public static float Add(float value, FloatEvent changed)
    {
        if (value == 0) ProgressBar.Instance.ShowWithZero();
        value += Step;
        ProgressBar.Instance.UpdateValue(value, 0.2f);
        changed?.Invoke(value);
        return value;
    }

    /// <summary>Bar hidden; the effect and sound 0.5 s later; the sequence advanced at 1 s and again after the delay, with the message and event.</summary>
    public static void Finish(MonoBehaviour owner, Transform ui, Transform effectAt, GameObject fallback, float delay, MyMessage msg, SceneEvent evt)
    {
        ProgressBar.Instance.Hide(false);
        MyDeferon.Run(owner, 0.5f, () =>
        {
            if (effectAt != null) ParticleManager.SmallSuccess(effectAt);
            else ParticleManager.SmallSuccess(fallback);
            MyPlaySound.SmallSuccess();
        });
        MyDeferon.Run(owner, 1f, () =>
        {
            Advance(ui);
            MyDeferon.Run(owner, delay, () =>
            {
                Advance(ui);
                msg?.SendMessage();
                evt?.Invoke();
            });
        });
    }

    static void Advance(Transform ui)
    {
        if (ui != null) ui.GetComponent<UIInteractiveManager>()?.PlayNext();
    }
}
