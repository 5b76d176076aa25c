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
        MyDeferon.Run(this, FinishDelay, () => Finish());
    }

    public void Finish()
    {
        MyPlaySound.SmallSuccess();
        finishMessage.SendMessage();
        finishEvent.Invoke();
    }
}
