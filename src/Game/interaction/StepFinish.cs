using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Tracks the spots of the repeated-drag step on its object: when the last is filled it waits 1.5 s,
/// then plays the small-success sound, sends <see cref="finishMessage"/> and raises <see cref="finishEvent"/>.
/// </summary>
public class StepFinish : MonoBehaviour
{
    public const float FinishDelay = 1.5f;

    public List<ItemFinish> items = new();
    public MyMessage finishMessage = new();
    /// <summary>The step's finish event.</summary>
    public SceneEvent finishEvent = new();
    /// <summary>Raised by every check that finds a spot still empty.</summary>
    public SceneEvent checkEvent = new();

    protected override void Awake()
    {
        var game = GetComponent<RepeatedlyDragItemToChange>();
        items = new List<ItemFinish>();
        if (game == null || game.TargetParent == null) return;
        items.AddRange(game.TargetParent.GetComponentsInChildren<ItemFinish>());
        foreach (var item in items) item.stepFinish = this;
    }

    public void FinishCheck()
    {
        if (items.Any(i => i != null && !i.isFinish))
        {
            checkEvent.Invoke();
            return;
        }
        MyDeferon.Run(FinishDelay, () => { if (this != null) Finish(); });
    }

    public void Finish()
    {
        MyPlaySound.SmallSuccess();
        finishMessage.SendMessage();
        finishEvent.Invoke();
    }
}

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
