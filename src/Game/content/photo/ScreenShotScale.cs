using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Photo mode's zoom, 0 to 1: the characters scale from <see cref="peopleScaleMin"/> to <see cref="peopleScaleMax"/>,
/// the background layers from <see cref="scaleMin"/> to <see cref="scaleMax"/>, and each <see cref="ItemArray"/> item
/// slides from its first mark to its second. A vertical drag on <see cref="touchArea"/> changes it (500 pixels up
/// from 0 to 1); <see cref="scaleSlider"/> sets it. Nothing is applied before the first change.
/// </summary>
public class ScreenShotScale : MonoBehaviour
{
    public const string ClickSound = "咔";
    /// <summary>Pixels of upward drag from zoom 0 to zoom 1.</summary>
    public const float DragRange = 500;
    public const string PhotoFile = "Photo.png";

    static readonly WorldLocal<ScreenShotScale> current = new();

    /// <summary>The zoom control created last.</summary>
    public static ScreenShotScale? instance => current.Value is { } v && v != null ? v : null;

    public List<RectTransform> peopleTrans = new();
    public List<RectTransform> bgTrans = new();
    public List<ScreenShotItemPos> ItemArray = new();
    public float peopleScaleMin = 0.7f;
    public float peopleScaleMax = 1;
    public float scaleMin = 0.55f;
    public float scaleMax = 0.6f;
    /// <summary>The current zoom, 0..1.</summary>
    public float scaleValue = 0.5f;
    public TouchAreaBase touchArea;
    public Slider scaleSlider;

    protected override void Awake() => current.Value = this;

    protected override void Start()
    {
        if (touchArea != null) touchArea.OnTouch.AddListener(ScaleChange);
        if (scaleSlider != null) scaleSlider.onValueChanged.AddListener(ScaleValueChange);
    }

    /// <summary>A pointer movement in screen pixels: its vertical part moves the zoom.</summary>
    public void ScaleChange(Vector3 movement)
    {
        MyPlaySound.Play(ClickSound);
        ScaleValueChange(Mathf.Clamp(scaleValue + movement.y / DragRange, 0, 1));
    }

    public void ScaleValueChange(float value)
    {
        MyPlaySound.Play(ClickSound);
        scaleValue = value;
        float people = Mathf.Lerp(peopleScaleMin, peopleScaleMax, value);
        float bg = Mathf.Lerp(scaleMin, scaleMax, value);
        foreach (var t in peopleTrans) SetScale(t, people);
        foreach (var t in bgTrans) SetScale(t, bg);
        foreach (var item in ItemArray)
        {
            if (item == null || item.Item == null || item.PosA == null || item.PosB == null) { Debug.Log("item is null"); continue; }
            var a = item.PosA.position;
            item.Item.position = a + (item.PosB.position - a) * value;
        }
    }

    static void SetScale(RectTransform t, float s)
    {
        if (t == null) { Debug.Log("item is null"); return; }
        t.localScale = new Vector3(s, s, t.localScale.z);
    }

    /// <summary>The next drawn frame goes to "Photo.png" in the persistent data folder.</summary>
    public void CaptureScreenshot() => ScreenCapture.CaptureScreenshot(PhotoFile);

    public void ToMap() { }
    public void ToNext() { }
    public void Restart() { }
    public void Step1End() { }
}
