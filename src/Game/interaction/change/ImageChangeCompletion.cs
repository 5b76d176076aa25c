using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Shows the share of the <see cref="ImageChange"/> on the same object in the scene's progress bar.</summary>
public class ImageChangeCompletion : MonoBehaviour
{
    public const float BarTweenTime = 0.2f;

    public ImageChange? imageChange;
    /// <summary>The bar has been shown.</summary>
    public bool isShowing;
    /// <summary>The bar has been hidden.</summary>
    public bool isFinish;

    protected override void Start()
    {
        imageChange = GetComponent<ImageChange>();
        if (imageChange != null) imageChange.ValueChangeEvent.AddListener(HandleOrvaneAction);
    }

    /// <summary>
    /// Shows the bar from zero the first time, tweens it to completion / standard of the picture (full when the
    /// standard is 0 or below), and hides it the first time a value of 1 or more arrives.
    /// </summary>
    public void HandleOrvaneAction(float value)
    {
        var bar = ProgressBar.Instance;
        if (!isShowing)
        {
            isShowing = true;
            bar.ShowWithZero();
        }
        float shown = 1;
        if (imageChange != null && imageChange.completionStandard > 0) shown = imageChange.completion / imageChange.completionStandard;
        bar.UpdateValue(shown, BarTweenTime);
        if (value >= 1 && !isFinish)
        {
            isFinish = true;
            bar.Hide(false);
        }
    }
}
