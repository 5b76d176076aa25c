using Hangar.Engine;

namespace Hangar.Game;

/// <summary>An eyelid that closes and opens every 5.6 s: a fill from the top.</summary>
public class EyeWinkAnim : MonoBehaviour
{
    public Image? eyelid;

    const float CloseTime = 0.25f, HoldTime = 0.1f, OpenTime = 0.25f, Pause = 5;

    protected override void Start() => Eyelid();

    /// <summary>One blink; the next follows <see cref="Pause"/> seconds after the eye is open again.</summary>
    public void Eyelid()
    {
        if (eyelid == null) return;
        var lid = eyelid;
        lid.TweenFillAmount(1, CloseTime).OnComplete(() =>
        {
            if (lid == null) return;
            lid.TweenFillAmount(0, OpenTime).SetDelay(HoldTime).OnComplete(() =>
                Scheduler.Run(this, Pause, Eyelid));
        });
    }

    /// <summary>Authoring aid: the object's own image as the lid, filled vertically from the top, open.</summary>
    public void EditorInit()
    {
        if (eyelid == null) eyelid = GetComponent<Image>();
        if (eyelid == null) return;
        eyelid.type = Image.Type.Filled;
        eyelid.fillMethod = Image.FillMethod.Vertical;
        eyelid.fillOrigin = (int)Image.OriginVertical.Top;
        eyelid.fillAmount = 0;
    }

    public void Play() { }
}
