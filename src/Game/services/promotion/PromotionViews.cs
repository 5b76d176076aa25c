using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Opening a more-games panel from its template into a slot.</summary>
static class PromotionViews
{
    /// <summary>Destroys every child of the slot (at the end of the frame).</summary>
    public static void ClearSlot(Transform slot)
    {
        for (int i = slot.childCount - 1; i >= 0; i--) EngineObject.Destroy(slot.GetChild(i).gameObject);
    }

    /// <summary>A live copy of the template under the slot, and its panel component.</summary>
    public static T? Open<T>(GameObject template, Transform slot) where T : Component
    {
        var view = EngineObject.Instantiate(template, slot);
        view.SetActive(true);
        return view.GetComponent<T>();
    }

    /// <summary>Whether a panel sits in the slot.</summary>
    public static bool HasView(Transform slot)
    {
        if (slot == null) return false;
        for (int i = 0; i < slot.childCount; i++)
            if (EngineObject.IsAlive(slot.GetChild(i).gameObject)) return true;
        return false;
    }
}
