using Hangar.Engine;

namespace Hangar.Game;

/// <summary>What the two tool reactions share: the tool drawn on top, snapped under the slot.</summary>
static class ToolSnap
{
    public const float SnapTime = 0.2f;

    public static void Snap(GameObject? tool, Transform slot)
    {
        if (tool == null) return;
        tool.GetOrAddComponent<Canvas>().overrideSorting = true;
        if (slot == null) return;
        tool.transform.SetParent(slot, true);
        tool.transform.TweenLocalMove(Vector3.zero, SnapTime);
    }

    public static void Release(GameObject? tool)
    {
        if (tool == null) return;
        var item = tool.GetComponent<DragItem>();
        if (item != null) item.ContinueCtrl();
    }
}
