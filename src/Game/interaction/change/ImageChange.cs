using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A rub-to-reveal picture: each contact its trigger reports paints a disc of the origin picture into the
/// map (reveal mode) or wipes one out of it (erase mode); a deferred, throttled check finishes it at the standard.
/// </summary>
public class ImageChange : PixelMapPicture
{
    /// <summary>Strokes covering more offsets than this are checked soon; smaller ones later.</summary>
    public const int BigStroke = 50;
    public const float BigStrokeCheckDelay = 0.1f;
    public const float SmallStrokeCheckDelay = 3f;

    /// <summary>Connect to the trigger when the component starts.</summary>
    public bool AutoConnect = true;

    Action<Vector3, GameObject> onTrigger;

    protected override void Start()
    {
        if (AutoConnect) Connect();
        Init();
    }

    /// <summary>
    /// Listens to the trigger: <see cref="PixelMapPicture.triggerActivation"/>, else the one on this object, else
    /// the first active one under the parent (the parent itself first). Nothing happens when there is none.
    /// </summary>
    public void Connect()
    {
        if (triggerActivation == null) triggerActivation = GetComponent<TriggerActivation>();
        if (triggerActivation == null && transform.parent != null)
            triggerActivation = transform.parent.GetComponentInChildren<TriggerActivation>();
        if (triggerActivation == null) return;
        onTrigger ??= DisplayOriginColor;
        triggerActivation.OnTrigger.RemoveListener(onTrigger);
        triggerActivation.OnTrigger.AddListener(onTrigger);
    }

    public void Disconnect()
    {
        if (triggerActivation != null && onTrigger != null) triggerActivation.OnTrigger.RemoveListener(onTrigger);
    }

    /// <summary>The trigger's listener: one stroke with its completion check.</summary>
    public void DisplayOriginColor(Vector3 pos, GameObject go) => DisplayOriginColor(pos, go, true);

    /// <summary>
    /// One stroke at the world position <paramref name="pos"/> (<paramref name="go"/> is not used); ignored while
    /// the object itself is inactive. The map is uploaded once per stroke.
    /// </summary>
    public virtual void DisplayOriginColor(Vector3 pos, GameObject go, bool checkFinish)
    {
        if (!gameObject.activeSelf) return;
        int covered = PaintDisc(CentrePixel(pos), null);
        if (checkFinish && covered > 0)
            Invoke(nameof(FinishCheck), covered > BigStroke ? BigStrokeCheckDelay : SmallStrokeCheckDelay);
        ApplyMap();
    }
}
