/*
 * Compares the slider with the last value seen each frame and switches the fill object only after
 * a change.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Hides a slider's fill while the value is at or below <see cref="threshold"/>.</summary>
public class SliderFiller : MonoBehaviour
{
    public float threshold;
    public Slider? slider;
    public GameObject filler;
    public float sliderValue = 0.012f;
    /// <summary>
    /// Setting this from outside forces a refresh on the next Update, for example after a new
    /// threshold.
    /// </summary>
    public bool changed;

    protected override void Start()
    {
        if (slider == null) slider = GetComponent<Slider>();
        if (filler == null && slider != null && slider.fillRect != null) filler = slider.fillRect.gameObject;
        // Judged by the stored sliderValue; if the slider holds another value, the first Update
        // corrects it.
        if (filler != null) filler.SetActive(sliderValue > threshold);
    }

    protected override void Update()
    {
        if (slider == null) return;
        if (slider.value != sliderValue)
        {
            sliderValue = slider.value;
            changed = true;
        }
        if (!changed) return;
        changed = false;
        if (filler != null) filler.SetActive(sliderValue > threshold);
    }
}
