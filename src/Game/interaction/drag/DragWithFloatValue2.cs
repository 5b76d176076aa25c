using Hangar.Engine;

namespace Hangar.Game;

/// <summary>As <see cref="DragWithFloatValue"/>, fading lists of elements in and out with the value.</summary>
public class DragWithFloatValue2 : MonoBehaviour
{
    public Transform UI;
    /// <summary>Where the success effect shows.</summary>
    public Transform targetPos;
    /// <summary>Faded in with the value and switched on at the end.</summary>
    public List<Transform> displayItems = new();
    /// <summary>Faded out with the value and switched off at the end.</summary>
    public List<Transform> hideItems = new();
    public MyMessage finMsg = new();
    public SceneEvent finEvent = new();
    public float finMsgDelayTime = 2;
    public FloatEvent valueChangeEvent = new();
    public GameObject triggerActivation;
    public float floatValue;

    protected override void Awake() => floatValue = 0;

    /// <summary>Plays the step sequence of <see cref="UI"/> and shows this element's display.</summary>
    public void Play()
    {
        if (UI != null) UI.GetComponent<UIInteractiveManager>()?.Play();
        GetComponent<ViewItemDisplay>()?.Show(true);
    }

    public void FloatValueAdd()
    {
        floatValue = FloatValueSteps.Add(floatValue, valueChangeEvent);
        foreach (var t in displayItems) if (t != null) MyTamsel.Fade(t, floatValue, 0.1f);
        foreach (var t in hideItems) if (t != null) MyTamsel.Fade(t, 1 - floatValue, 0.1f);
        if (floatValue >= 1)
        {
            foreach (var t in displayItems) if (t != null) t.gameObject.SetActive(true);
            foreach (var t in hideItems) if (t != null) t.gameObject.SetActive(false);
            Finish();
        }
    }

    public void Finish() => FloatValueSteps.Finish(this, UI, targetPos, triggerActivation, finMsgDelayTime, finMsg, finEvent);
}
