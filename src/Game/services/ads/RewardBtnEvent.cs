using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Reward-lock events on the event bus: "RefreshAll" (a rewarded video became ready) and "FinishReward" (a lock opened).</summary>
public struct RewardBtnEvent
{
    public const string RefreshAllName = "RefreshAll";
    public const string FinishRewardName = "FinishReward";

    public string EventName;
    public string rewardKey;
    public GameObject? clickGO;
    /// <summary>The one record reused for every raise, one in each world.</summary>
    public static ref RewardBtnEvent e => ref record.Value;
    static readonly WorldRecord<RewardBtnEvent> record = new(new RewardBtnEvent(""));

    public RewardBtnEvent(string eventName)
    {
        EventName = eventName;
        rewardKey = "";
        clickGO = null;
    }

    /// <summary>Sets only the name; the key and the object keep what they held.</summary>
    public static void Trigger(string eventName)
    {
        e.EventName = eventName;
        EventBus.Trigger(e);
    }

    public static void RefreshAll() => Trigger(RefreshAllName);

    public static void FinishReward(string rewardKey, GameObject clickGO)
    {
        e.EventName = FinishRewardName;
        e.rewardKey = rewardKey;
        e.clickGO = clickGO;
        EventBus.Trigger(e);
    }
}
