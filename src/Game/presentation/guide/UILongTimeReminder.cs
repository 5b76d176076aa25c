/*
 * Compares the clock with lastReminderTime on every Update and shakes the element once waitTime is
 * exceeded; clicks, presses and the shake itself restart the wait.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Shakes its element after <see cref="waitTime"/> seconds of game time without a click or press on it.</summary>
public class UILongTimeReminder : MonoBehaviour
{
    public float lastReminderTime;
    public float waitTime = 5;

    protected override void Start() => Invoke(nameof(InitInvoke), 0.1f);

    public void InitInvoke()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(ActionOneTime);
        var relay = GetComponent<PointerDown>();
        if (relay != null) relay.trigger.AddListener(ActionOneTime);
    }

    protected override void Update()
    {
        if (!gameObject.activeSelf) return;
        // With waitTime 5 and a last reminder at 10, the shake comes on the first frame after 15.
        if (Time.time <= lastReminderTime + waitTime) return;
        MyTamsel.PunchRotation(transform);
        // Without this the condition would stay true and the shake would restart every frame.
        lastReminderTime = Time.time;
    }

    public void UpdateReminderTime() => lastReminderTime = Time.time;

    public void ActionOneTime() => UpdateReminderTime();
}
