using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Something a trigger cuts open: on the first trigger of the area below it (whose box collider then goes
/// off), 1.5 s later the two halves swing apart to ±90 degrees and fade, and <see cref="finishMessage"/> goes.
/// It cuts once.
/// </summary>
public class CutOpen : MonoBehaviour
{
    const float CutDelay = 1.5f;
    const float SwingSeconds = 0.5f;
    const float FadeSeconds = 0.5f;

    /// <summary>The first active trigger area on this object or below it, found at start.</summary>
    public TriggerActivation? triggerActivation;
    public Transform? left;
    public Transform? right;
    public MyMessage finishMessage = new();

    bool cut;

    public bool IsCut => cut;

    protected override void Start()
    {
        triggerActivation = GetComponentInChildren<TriggerActivation>();
        if (triggerActivation == null)
        {
            Debug.LogWarning(name + ": CutOpen has no trigger area below it and never cuts");
            return;
        }
        triggerActivation.OnTrigger.AddListener(OnTrigger);
    }

    void OnTrigger(Vector3 position, GameObject mover)
    {
        if (cut) return;
        cut = true;
        var box = triggerActivation != null ? triggerActivation.GetComponent<BoxCollider2D>() : null;
        if (box != null) box.enabled = false;
        Invoke(nameof(Play), CutDelay);
    }

    /// <summary>The halves swing apart, then fade; the finish message follows the right half's fade.</summary>
    public void Play()
    {
        if (left != null) left.TweenRotate(new Vector3(0, 0, 90), SwingSeconds);
        if (right == null) return;
        right.TweenRotate(new Vector3(0, 0, -90), SwingSeconds).OnComplete(() =>
        {
            if (left != null) MyTamsel.Fade(left, 0, FadeSeconds);
            var fade = MyTamsel.Fade(right, 0, FadeSeconds);
            if (fade != null) fade.OnComplete(() => finishMessage?.SendMessage());
        });
    }

    public void AnimPlay() => Play();
}
