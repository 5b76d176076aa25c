/*
 * Fills a progress bar towards 1 over animTime and raises finEvent on Finish. Nothing here moves
 * from one step to the next: callers reach it through Instance and drive each step.
 */
using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The start-up loading bar shown while the open ad loads.</summary>
public class LoadingAnim : MonoBehaviour
{
    static readonly WorldLocal<LoadingAnim> instance = new();

    /// <summary>The last one created.</summary>
    public static LoadingAnim? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    public ProgressBar2 progressBar;
    public Text valueTxt;
    public float animTime = 7;
    public bool isPlaying;
    /// <summary>The open ad has loaded.</summary>
    public bool isADStandby;
    public SceneEvent finEvent = new();

    protected override void Awake() => Instance = this;

    public void Play()
    {
        if (progressBar != null) progressBar.UpdateValue(1, animTime);
        isPlaying = true;
    }

    /// <summary>
    /// Only records the flag; the bar's fill is neither sped up nor ended here.
    /// </summary>
    public void StandbyShowAD() => isADStandby = true;

    public void Stop()
    {
        // Fades just the bar and its text; Hide or HideImmediately fades the whole view.
        MyTamsel.FadeImmediate(progressBar != null ? progressBar.transform : null, 0);
        MyTamsel.FadeImmediate(valueTxt != null ? valueTxt.transform : null, 0);
        isPlaying = false;
    }

    public void Hide() => MyTamsel.FadeWithRay(this, 0, 0.5f);

    public void HideImmediately() => MyTamsel.FadeWithRay(this, 0, 0);

    public void Finish()
    {
        Hide();
        // Listeners run as the half-second fade begins, without waiting for its end.
        finEvent.Invoke();
    }
}
