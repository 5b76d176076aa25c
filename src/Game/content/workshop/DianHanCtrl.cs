/*
 * Fades a flame in and out on request; Play leaves it unchanged, and finEvent waits for a separate
 * call to Finish.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A weld flame the scene shows and hides.</summary>
public class DianHanCtrl : MonoBehaviour
{
    public Transform huoYan;
    public SceneEvent finEvent = new();

    /// <summary>
    /// Faded out at once, so the flame stays unseen until ShowHuoYan.
    /// </summary>
    protected override void Awake() => MyTamsel.FadeImmediate(huoYan, 0);

    public void Play() { }

    public void ShowHuoYan() => MyTamsel.Fade(huoYan, 1, 0.2f);

    public void HideHuoYan() => MyTamsel.Fade(huoYan, 0, 0.2f);

    public void Finish() => finEvent.Invoke();
}
