/*
 * Reads the ad manager's reward-ready flag in Start and on each RefreshAll event received while
 * enabled, and passes it on to the object's raycasts, its Button and its fade.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Follows whether a rewarded video is ready: touchable and shown when one is, untouchable and hidden when none is.</summary>
public class RewardBtnEnable : MonoBehaviour
{
    public bool isChangeEnable = true;
    public bool isChangeDisplay = true;

    Action<RewardBtnEvent> listener;

    protected override void OnEnable() => EventBus.Add(listener ??= OnEvent);

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }

    protected override void Start() => UpdateState();

    public virtual void OnEvent(RewardBtnEvent e)
    {
        if (e.EventName == RewardBtnEvent.RefreshAllName) UpdateState();
    }

    public void UpdateState()
    {
        // A missing manager counts as not ready, so the object is then blocked and hidden, whereas
        // RewardBtnDisplay leaves its targets alone.
        bool ready = MyADManager.Instance != null && MyADManager.Instance.IsRewardStandBY;
        if (isChangeEnable)
        {
            // The group's setting covers the children too; the Button switched below is only one
            // on this same object.
            this.GetOrAddComponent<CanvasGroup>().blocksRaycasts = ready;
            var button = GetComponent<Button>();
            if (button != null) button.enabled = ready;
        }
        if (isChangeDisplay) MyTamsel.FadeWithRay(transform, ready ? 1 : 0, 0);
    }

    public void Show() => MyTamsel.FadeWithRay(transform, 1, 0);

    public void Hide() => MyTamsel.FadeWithRay(transform, 0, 0);
}
