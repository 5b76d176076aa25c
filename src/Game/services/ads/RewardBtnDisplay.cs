/*
 * Switches a list of objects on or off by the ad manager's reward-ready flag, read in Start and
 * again on each RefreshAll event that arrives while the component is enabled.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>In builds that hide rewards, shows its objects only while a rewarded video is ready.</summary>
public class RewardBtnDisplay : MonoBehaviour
{
    public List<GameObject> targetGO = new();

    Action<RewardBtnEvent> listener;

    protected override void OnEnable() => EventBus.Add(listener ??= OnEvent);

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }

    protected override void Start() => Refresh();

    public virtual void OnEvent(RewardBtnEvent e)
    {
        if (e.EventName == RewardBtnEvent.RefreshAllName) Refresh();
    }

    public void Refresh()
    {
        var manager = MyADManager.Instance;
        // Without a manager, or where rewards are not hidden, the objects keep the state they
        // have.
        if (manager == null || !MyADManager.IsHideReward) return;
        foreach (var go in targetGO) GameObjectTools.SetActive(go, manager.IsRewardStandBY);
    }
}
