using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A liquid poured from an <see cref="ItemFlyInOut"/>: on "Play" the liquid inside tips to its pouring look,
/// the falling stream grows from the top in 0.5 s, pours for <see cref="pourTotalTime"/> - 1 s (at least
/// none) while the liquid inside thins, and drains from the top in 0.5 s; then <see cref="finMsg"/> goes.
/// The item's playing time is the whole pour time.
/// </summary>
public class DaoYeTi : MonoBehaviour
{
    const float EdgeSeconds = 0.5f;

    /// <summary>The liquid inside at rest; may be empty.</summary>
    public Transform waterInsideIdleImage;
    /// <summary>The liquid inside while pouring; may be empty.</summary>
    public Transform waterInsidePouringImage;
    /// <summary>The falling stream: an image filled vertically.</summary>
    public Image waterOutsideImage;
    /// <summary>How much of the pouring picture's opacity is lost over the pour.</summary>
    public float waterAlphaChange = 1;
    public float pourTotalTime = 2;
    public string soundName = "倒牛奶";
    public MyMessage startMsg = new();
    public MyMessage finMsg = new();

    Tween stream;

    protected override void Start()
    {
        var item = GetComponentInParent<ItemFlyInOut>();
        if (item != null) item.PlayingTime = pourTotalTime;
        if (waterOutsideImage != null) waterOutsideImage.fillAmount = 0;
        MyTamsel.FadeImmediate(waterInsideIdleImage, 1);
        MyTamsel.FadeImmediate(waterInsidePouringImage, 0);
    }

    public void Play()
    {
        MyPlaySound.Play(soundName);
        float pourTime = Math.Max(0, pourTotalTime - 1);
        MyTamsel.Fade(waterInsideIdleImage, 0, EdgeSeconds);
        MyTamsel.Fade(waterInsidePouringImage, 1, EdgeSeconds);
        stream.Kill();
        if (waterOutsideImage == null)
        {
            Pouring(pourTime);
            return;
        }
        waterOutsideImage.fillOrigin = (int)Image.OriginVertical.Top;
        stream = waterOutsideImage.TweenFillAmount(1, EdgeSeconds).OnComplete(() => Pouring(pourTime));
    }

    void Pouring(float pourTime)
    {
        MyTamsel.Fade(waterInsidePouringImage, 1 - waterAlphaChange, pourTime);
        startMsg?.SendMessage();
        if (waterOutsideImage == null)
        {
            stream = Tweens.To(() => 0f, _ => { }, 1, pourTime + EdgeSeconds).OnComplete(Finish);
            return;
        }
        waterOutsideImage.fillOrigin = (int)Image.OriginVertical.Bottom;
        stream = waterOutsideImage.TweenFillAmount(0, EdgeSeconds).SetDelay(pourTime).OnComplete(Finish);
    }

    /// <summary>Sends <see cref="finMsg"/>.</summary>
    public void Finish() => finMsg?.SendMessage();

    /// <summary>Authoring: the stream becomes a vertical fill from the top, empty.</summary>
    public void EditorInit()
    {
        if (waterOutsideImage == null) return;
        waterOutsideImage.type = Image.Type.Filled;
        waterOutsideImage.fillMethod = Image.FillMethod.Vertical;
        waterOutsideImage.fillOrigin = (int)Image.OriginVertical.Top;
        waterOutsideImage.fillAmount = 0;
    }
}
