using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A spot of a repeated-drag step. The first activation of its <see cref="TriggerActivation"/> fills it:
/// <see cref="TriggerEvent"/>, the area and its collider removed, "Show" sent to the spot, then the tracker's check.
/// </summary>
public class ItemFinish : MonoBehaviour
{
    public StepFinish stepFinish;
    public bool isFinish;
    /// <summary>Raised when the spot is filled.</summary>
    public SceneEvent TriggerEvent = new();

    protected override void Awake()
    {
        var trigger = GetComponent<TriggerActivation>() ?? gameObject.AddComponent<TriggerActivation>();
        trigger.OnTrigger.AddListener(OnTrigger);
    }

    public void Init(StepFinish stepFinish) => this.stepFinish = stepFinish;

    void OnTrigger(Vector3 position, GameObject source)
    {
        // The area is removed only at the end of the frame; a filled spot takes no second fill meanwhile.
        if (isFinish) return;
        isFinish = true;
        TriggerEvent.Invoke();
        var trigger = GetComponent<TriggerActivation>();
        if (trigger != null) Destroy(trigger);
        var col = GetComponent<Collider2D>();
        if (col != null)
        {
            col.enabled = false;
            Destroy(col);
        }
        MyMessage.SendMessageOneTime(gameObject, "Show");
        if (stepFinish != null) stepFinish.FinishCheck();
    }
}
