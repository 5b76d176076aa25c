using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A powder poured from an <see cref="ItemFlyInOut"/>: on "Play" the falling particles start, the powder
/// inside tips to its pouring look, and 0.5 s later thins over <see cref="pourTotalTime"/>. The item's
/// playing time is that pour time; the particles run as they are set up.
/// </summary>
public class DaoLiZi : MonoBehaviour
{
    const float TipSeconds = 0.5f;

    public Transform InsideIdleImage;
    /// <summary>May be empty, or the same picture as <see cref="InsideIdleImage"/>.</summary>
    public Transform InsidePouringImage;
    public float AlphaChange = 1;
    /// <summary>The falling powder; may be empty.</summary>
    public ParticleSystem OutsideParticle;
    public float pourTotalTime = 2;
    public string soundName = "倒面粉";
    public MyMessage startMsg = new();
    public MyMessage finMsg = new();

    protected override void Start()
    {
        var item = GetComponentInParent<ItemFlyInOut>();
        if (item != null) item.PlayingTime = pourTotalTime;
        if (OutsideParticle != null) OutsideParticle.gameObject.SetActive(false);
        if (InsideIdleImage != null) MyTamsel.FadeImmediate(InsideIdleImage, 1);
        // One picture for both looks stays shown.
        if (InsidePouringImage != null && InsidePouringImage != InsideIdleImage) MyTamsel.FadeImmediate(InsidePouringImage, 0);
    }

    public void Play()
    {
        MyPlaySound.Play(soundName);
        if (OutsideParticle != null)
        {
            OutsideParticle.gameObject.SetActive(true);
            OutsideParticle.Play();
        }
        MyTamsel.Fade(InsideIdleImage, 0, TipSeconds);
        MyTamsel.Fade(InsidePouringImage, 1, TipSeconds);
        CancelInvoke(nameof(Pouring));
        Invoke(nameof(Pouring), TipSeconds);
    }

    /// <summary>The powder inside thins over the pour, and <see cref="startMsg"/> goes.</summary>
    public void Pouring()
    {
        MyTamsel.Fade(InsidePouringImage, 1 - AlphaChange, pourTotalTime);
        startMsg?.SendMessage();
    }

    /// <summary>Sends <see cref="finMsg"/>.</summary>
    public void Finish() => finMsg?.SendMessage();
}
