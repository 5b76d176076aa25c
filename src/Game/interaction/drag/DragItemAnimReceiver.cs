/*
 * Start subscribes to the triggerEvent of the ItemActionTrigger on the item or a child, and each
 * hit calls AnimPlay on the reached object's DragItemAnimLauncher, if it has one, passing this
 * item.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>On the item: passes a hit to the reaction on the reached target.</summary>
public class DragItemAnimReceiver : MonoBehaviour
{
    Action<GameObject?>? handler;

    protected override void Start()
    {
        // Passing true lets a trigger on an inactive child be found.
        var trigger = GetComponentInChildren<ItemActionTrigger>(true);
        if (trigger == null) return;
        handler ??= HandleOrvaneAction;
        trigger.triggerEvent.RemoveListener(handler);
        trigger.triggerEvent.AddListener(handler);
    }

    public void HandleOrvaneAction(GameObject? launcherGO)
    {
        if (launcherGO == null) return;
        var launcher = launcherGO.GetComponent<DragItemAnimLauncher>();
        if (launcher != null) launcher.AnimPlay(gameObject);
    }
}
