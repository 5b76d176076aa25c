/*
 * Does its whole work at the moment it is enabled: the manager on endItem is finished before the
 * one on startItem plays, and then the step ends itself.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Hands over: finishes one sequence, starts another, and moves on.</summary>
public class ItemRelay : UIInteractiveItem
{
    public GameObject endItem;
    public GameObject startItem;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        if (endItem != null)
        {
            var m = endItem.GetComponent<UIInteractiveManager>();
            if (m != null) m.Finish();
            else Debug.Log("endItem don't have UIInteractiveManager");
        }
        if (startItem != null)
        {
            var m = startItem.GetComponent<UIInteractiveManager>();
            if (m != null) m.Play();
            else Debug.Log("startItem don't have UIInteractiveManager");
        }
        Debug.Log("ItemRelay finish");
        // Reached whether or not either manager was found, so an empty item doesn't hold up the
        // step.
        NextStep();
    }
}
