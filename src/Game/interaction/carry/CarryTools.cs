using Hangar.Engine;

namespace Hangar.Game;

/// <summary>What the carry steps and their recipes share: hints at the nearest area, messages to the hand, sequence moves.</summary>
internal static class CarryTools
{
    /// <summary>A guide arrow at the nearest of <paramref name="areas"/> that still carries a 2D collider; nothing without a guide.</summary>
    public static void ArrowAtNearest(Transform from, List<Transform> areas)
    {
        var guide = Guide.Instance;
        if (guide == null || from == null || areas.Count == 0) return;
        var nearest = VectorTools.GetClosestTran(from, areas);
        if (nearest != null) guide.CreateArrowAt(nearest);
    }

    public static void EndGuide()
    {
        var guide = Guide.Instance;
        if (guide != null) guide.End();
    }

    /// <summary>Sends <paramref name="message"/> by name to <paramref name="target"/>; no receiver is required.</summary>
    public static void Tell(GameObject? target, string message, GameObject? value = null)
    {
        if (target != null) MyMessage.SendMessageOneTime(target, message, "", value);
    }

    /// <summary>True while an active object under <paramref name="parent"/> still carries a trigger area.</summary>
    public static bool AnyAreaLeft(Transform parent)
    {
        if (parent == null) return false;
        foreach (var area in parent.GetComponentsInChildren<TriggerActivation>())
            if (area != null) return true;
        return false;
    }

    /// <summary>Moves on the sequence on <paramref name="startBtn"/>, and the one on <paramref name="hand"/> while it plays.</summary>
    public static void AdvanceSequences(Transform startBtn, Transform hand)
    {
        var start = startBtn != null ? startBtn.GetComponent<UIInteractiveManager>() : null;
        if (start != null) start.PlayNext();
        var steps = hand != null ? hand.GetComponent<UIInteractiveManager>() : null;
        if (steps != null && steps.isPlaying) steps.PlayNext();
    }

    /// <summary>
    /// Keeps a hand under the held finger. Once the finger lets go it says false, and a hand that starts on a
    /// click (<paramref name="clickStart"/>) has gone back to its local origin and stopped.
    /// </summary>
    public static bool FollowWhileHeld(Transform hand, bool clickStart, ref bool isActive)
    {
        if (PointerFollow.Held)
        {
            PointerFollow.MoveUnderPointer(hand);
            return true;
        }
        if (clickStart)
        {
            isActive = false;
            hand.localPosition = Vector3.zero;
        }
        return false;
    }
}
