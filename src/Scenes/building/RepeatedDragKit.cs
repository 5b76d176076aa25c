using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// A repeated-drag step as the scene editor lays it out: a tray of parts (the step's own panel, hidden until
/// the step plays) and a spot for each part on the assembly. A part follows the finger once pressed; rubbed
/// onto its spot it fills it, and the spot cross-fades from the part's shadow to the fitted part.
/// </summary>
public static class RepeatedDragKit
{
    public static readonly Color GhostColor = new(0.16f, 0.22f, 0.42f, 0.38f);
    const float SlotSize = 190;
    const float SlotGap = 20;
    const float TrayMost = 980;

    /// <summary>
    /// The step object "<paramref name="name"/>" under <paramref name="panelParent"/> (stretched, hidden at start) with its tray at
    /// <paramref name="trayPos"/>; the spots under a new "<paramref name="name"/>Spots" rectangle under <paramref name="spotParent"/>.
    /// Both parents must share one coordinate frame (centred rectangles at the same place).
    /// </summary>
    public static RepeatedlyDragItemToChange Build(string name, Transform panelParent, Transform spotParent, Vector2 trayPos, IReadOnlyList<DragPart> parts)
    {
        var step = Ui.Fill(name, panelParent);
        var go = step.gameObject;
        var game = go.AddComponent<RepeatedlyDragItemToChange>();
        go.AddComponent<StepFinish>();
        var view = go.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Fade;

        var ghosts = Ui.Fill("Ghosts", step);
        ghosts.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;

        // Slots shrink so that a long tray still fits the screen.
        float slotSize = MathF.Min(SlotSize, (TrayMost - (parts.Count + 1) * SlotGap) / parts.Count);
        float trayHeight = parts.Count * slotSize + (parts.Count + 1) * SlotGap;
        var tray = Ui.Image("Tray", step, Ui.Art("panel_cream"), trayPos, new Vector2(SlotSize + 2 * SlotGap + 20, trayHeight));
        tray.type = Image.Type.Sliced;

        var spots = Ui.Rect(name + "Spots", spotParent, Vector2.zero, new Vector2(1920, 1080));

        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var sprite = Ui.Art(part.Sprite);
            float slotY = trayHeight / 2 - SlotGap - slotSize / 2 - i * (slotSize + SlotGap);

            // The spot: shadow to fill, the fitted part, a trigger area the size of the part.
            var spot = Ui.Rect("Spot_" + part.Name, spots, part.Spot, part.Size);
            spot.localEulerAngles = new Vector3(0, 0, part.Angle);
            var fitted = Ui.Image("Part", spot, sprite, size: part.Size, color: part.Tint);
            fitted.raycastTarget = false;
            fitted.gameObject.AddComponent<CanvasGroup>().alpha = 0;
            var box = spot.gameObject.AddComponent<BoxCollider2D>();
            box.size = new Vector2(MathF.Max(part.Size.x, 120), MathF.Max(part.Size.y, 120));
            box.enabled = false;
            spot.gameObject.AddComponent<TriggerActivation>();
            spot.gameObject.AddComponent<ItemFinish>();

            var ghost = Ui.Image("Ghost_" + part.Name, ghosts, sprite, part.Spot, part.Size, GhostColor);
            ghost.raycastTarget = false;
            ghost.transform.localEulerAngles = new Vector3(0, 0, part.Angle);
            ghost.gameObject.AddComponent<CanvasGroup>();
            var change = spot.gameObject.AddComponent<ItemFadeChange>();
            change.itemNew = fitted.transform;
            change.itemOld = ghost.transform;

            // The tray slot and the part in it: a step sequence of "follow the finger onto the spot", then "fade away".
            var slot = Ui.Rect("Slot" + (i + 1), tray.transform, new Vector2(0, slotY), new Vector2(SlotSize, slotSize));
            var size = Fit(part.Size, slotSize - 20);
            var item = Ui.Image(part.Name, slot, sprite, size: size, color: part.Tint);
            item.transform.localEulerAngles = new Vector3(0, 0, part.Angle);
            Ui.TouchArea(item.rectTransform);
            item.gameObject.AddComponent<Canvas>();
            item.gameObject.AddComponent<GraphicRaycaster>();
            var manager = item.gameObject.AddComponent<UIInteractiveManager>();
            manager.AutoPlayFirst = false;

            var followGo = Ui.Rect("Follow", item.transform).gameObject;
            var follow = followGo.AddComponent<FollowMouse>();
            follow.followStartType = FollowStartType.ClickStart;
            follow.NotCancel = true;
            follow.positionResetWhenUntouch = true;
            follow.isTriggerCheck = true;
            follow.targetTriggers = new Transform[] { spot };
            follow.targetPosGO = spot.gameObject;
            follow.InTriggerMessage = new MyMessage { TargetGO = followGo, MessageName = "NextStep" };
            Ui.Rect("Fade", item.transform).gameObject.AddComponent<UIItemFade>();
        }

        game.DragItemParent = tray.transform;
        game.TargetParent = spots;
        return game;
    }

    /// <summary>The size scaled down to fit a square of <paramref name="most"/>, keeping its aspect.</summary>
    public static Vector2 Fit(Vector2 size, float most)
    {
        float k = MathF.Min(1, most / MathF.Max(size.x, size.y));
        return size * k;
    }
}
