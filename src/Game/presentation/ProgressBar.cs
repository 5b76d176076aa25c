using Hangar.Engine;

namespace Hangar.Game;

// Placeholder with the public surface other components use; the progress bar is being built.
public class ProgressBar : MonoBehaviour
{
    static ProgressBar instance;
    public static ProgressBar Instance => instance;
    public bool IsInstance;
    protected override void Awake() { if (IsInstance) instance = this; }
    public bool Show() => false;
    public void ShowWithZero() { }
    public void UpdateValue(float value, float duration) { }
    public void Hide(bool check) { }
}
