using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A target that keeps the part dropped on it: the part glides onto <see cref="fitPoint"/> and makes it its
/// new home, a success effect and sound play, reward marks fly to <see cref="markTarget"/> (whose counter
/// goes up as they land) and the scene's bar moves to <see cref="progressValue"/>. The part goes on after 1 s.
/// </summary>
public class PartFitLauncher : DragItemAnimLauncher
{
    /// <summary>Seconds from the start of a mark effect to the marks' arrival.</summary>
    public const float MarkFlightTime = 2.3f;

    /// <summary>Where the part sits once fitted; the target itself when unset.</summary>
    public Transform fitPoint;
    public float fitTime = 0.25f;
    public string fitSound = "钉钉子";
    /// <summary>Spawn a random success effect of the scene's particle manager at the fit point.</summary>
    public bool successEffect = true;
    /// <summary>Where the reward marks fly; none fly when unset.</summary>
    public Transform markTarget;
    public int markCount = 3;
    /// <summary>Counts the marks up when they land; optional.</summary>
    public Text markCounter;
    /// <summary>The bar value after this fit; negative leaves the bar alone.</summary>
    public float progressValue = 1;
    public float progressTime = 0.5f;
    public bool isFitted;

    public override void AnimPlay(GameObject? targetGO)
    {
        if (targetGO == null) return;
        isFitted = true;
        var point = fitPoint != null ? fitPoint : transform;
        var item = targetGO.GetComponent<DragItem>();
        if (item != null)
        {
            item.ChangeParent(point);
            item.defPos = Vector3.zero;
        }
        targetGO.transform.TweenLocalMove(Vector3.zero, fitTime).SetEase(Ease.OutBack);
        targetGO.transform.TweenLocalRotate(Vector3.zero, fitTime);

        if (!string.IsNullOrEmpty(fitSound)) MyPlaySound.Play(fitSound);
        if (successEffect) ParticleManager.Success(point);
        if (markTarget != null && markCount > 0)
        {
            MarkDisplayEffect.Instance.Create(point.position, markTarget, markCount);
            if (markCounter != null) MyDeferon.Run(this, MarkFlightTime, CountMarks);
        }
        if (progressValue >= 0) ProgressBar.Instance.UpdateValue(progressValue, progressTime);

        base.AnimPlay(targetGO);
    }

    void CountMarks()
    {
        if (markCounter == null) return;
        int.TryParse(markCounter.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown);
        markCounter.text = (shown + markCount).ToString(CultureInfo.InvariantCulture);
        markCounter.transform.TweenPunchScale(new Vector3(0.3f, 0.3f, 0), 0.4f);
    }
}
