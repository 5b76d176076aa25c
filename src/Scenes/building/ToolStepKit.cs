using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The two tool steps of the build scenes as the scene editor lays them out: a welding pass (a torch taken
/// from its stand to glowing weld spots) and a hammer pass (a hammer taken to nails). The tool's check point
/// sits at its tip; each spot carries the reaction that snaps the tool on, plays it and lets it go on.
/// </summary>
public static class ToolStepKit
{
    public const float ToolSize = 200;
    /// <summary>The torch's nozzle and the hammer's face, from the tool's centre at <see cref="ToolSize"/>.</summary>
    public static readonly Vector2 TorchTip = new(66, 72);
    public static readonly Vector2 HammerFace = new(40, 52);

    static readonly Color HintColor = new(1f, 0.85f, 0.3f, 0.9f);

    /// <summary>
    /// A weld step "<paramref name="name"/>" under <paramref name="panelParent"/>: the torch on a stand at <paramref name="standPos"/>,
    /// and the hint pack, shown when the step plays, with a glowing weld spot in a pulsing ring at each of <paramref name="spots"/>.
    /// </summary>
    public static DianHanGame Weld(string name, Transform panelParent, Vector2 standPos, IReadOnlyList<Vector2> spots,
        Transform? before = null, Transform? after = null)
    {
        var step = Ui.Fill(name, panelParent);
        var game = step.gameObject.AddComponent<DianHanGame>();
        var (view, tool, hints) = WeldTool(step, standPos, spots);
        game.DragItemView = view;
        game.dragItem = tool;
        game.tiShiPack = hints;
        if (before != null) game.before = before;
        if (after != null) game.after = after;
        return game;
    }

    /// <summary>
    /// The pieces of a weld pass under <paramref name="step"/>: the torch's stand (hidden at start), the torch aimed at the spots,
    /// and the hint pack holding a glowing weld spot in a pulsing ring at each spot; a welded spot fades with its ring.
    /// </summary>
    public static (ViewItemDisplay view, DragItem tool, Transform hints) WeldTool(Transform step, Vector2 standPos, IReadOnlyList<Vector2> spots)
    {
        var hints = Ui.Fill("Hints", step);
        hints.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var (view, tool) = Tool(step, "TorchStand", "Torch", "welding_torch", standPos, TorchTip);
        var sparks = Sparks(tool.transform, TorchTip);
        tool.gameObject.AddComponent<DianHanAnim>().dianHanLiZi = sparks;
        var trigger = tool.Required<ItemActionTrigger>();
        for (int i = 0; i < spots.Count; i++)
        {
            // The ring is the spot's own child, so it goes when the welded spot fades.
            var spot = Ui.Image("WeldSpot" + (i + 1), hints, Ui.Art("weld_spot"), spots[i], new Vector2(90, 90));
            spot.raycastTarget = false;
            var ring = Ui.Image("Ring", spot.transform, Ui.Art("tap_ring"), size: new Vector2(130, 130), color: HintColor);
            ring.raycastTarget = false;
            var pulse = ring.gameObject.AddComponent<UIScaleAnim>();
            pulse.scaleMin = new Vector3(0.8f, 0.8f, 1);
            pulse.scaleMax = new Vector3(1.1f, 1.1f, 1);
            pulse.durationMin = pulse.durationMax = 0.6f;

            var slot = Ui.Rect("Slot", spot.transform, -TorchTip, Vector2.zero);
            var flash = Ui.Image("Flash", spot.transform, Ui.Art("glow"), size: new Vector2(220, 220), color: new Color(0.7f, 0.9f, 1f, 1f));
            flash.raycastTarget = false;
            flash.gameObject.AddComponent<CanvasGroup>().alpha = 0;
            var reaction = spot.gameObject.AddComponent<KeJiHanJieAnim>();
            reaction.slot = slot;
            reaction.frameAnim = flash.transform;
            trigger.targetTrans.Add(spot.transform);
        }
        return (view, tool, hints);
    }

    /// <summary>
    /// A hammer step "<paramref name="name"/>": nails at <paramref name="nails"/> (shown when the step plays), the hammer on a stand
    /// at <paramref name="standPos"/>, the hammered heads (<c>zhengTi</c>) fading in at the end; optional loose pieces fade out.
    /// The heads sit under <paramref name="headsParent"/> when given (a layer of the assembly, so that later parts cover them), else in the step.
    /// </summary>
    public static DiBanXiuFuGame Hammer(string name, Transform panelParent, Vector2 standPos, IReadOnlyList<Vector2> nails, Transform? lingJianPack = null,
        Transform? headsParent = null)
    {
        var step = Ui.Fill(name, panelParent);
        var game = step.gameObject.AddComponent<DiBanXiuFuGame>();

        var done = Ui.Fill(name + "Hammered", headsParent != null ? headsParent : step);
        done.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        foreach (var p in nails)
            Ui.Image("Rivet", done, Ui.Art("gear"), p + new Vector2(0, -36), new Vector2(44, 44), new Color(0.75f, 0.78f, 0.86f, 1)).raycastTarget = false;

        var nailView = Ui.Fill("Nails", step);
        var nailDisplay = nailView.gameObject.AddComponent<ViewItemDisplay>();
        nailDisplay.displayAnimType = DisplayAnimType.Fade;
        var (view, tool) = Tool(step, "HammerStand", "Hammer", "hammer", standPos, HammerFace);
        var trigger = tool.Required<ItemActionTrigger>();
        for (int i = 0; i < nails.Count; i++)
        {
            var nail = Ui.Rect("Nail" + (i + 1), nailView, nails[i], new Vector2(80, 140));
            var head = Ui.Image("Head", nail, Ui.Art("nail"), size: new Vector2(60, 135));
            head.raycastTarget = false;
            head.gameObject.AddComponent<CanvasGroup>();
            var slot = Ui.Rect("Slot", nail, new Vector2(0, 40) - HammerFace, Vector2.zero);
            var reaction = nail.gameObject.AddComponent<KeJiLuoSiAnim>();
            reaction.slot = slot;
            reaction.luoSi = head.transform;
            trigger.targetTrans.Add(nail);
        }

        game.luoSiDingView = nailDisplay;
        game.dragItemView = view;
        game.dragItem = tool;
        game.zhengTi = done;
        if (lingJianPack != null) game.lingJianPack = lingJianPack;
        return game;
    }

    /// <summary>A round stand (hidden at start) holding a drag tool whose check point is at <paramref name="tip"/>.</summary>
    static (ViewItemDisplay view, DragItem tool) Tool(Transform parent, string standName, string toolName, string sprite, Vector2 pos, Vector2 tip)
    {
        var stand = Ui.Image(standName, parent, Ui.Art("round_blue"), pos, new Vector2(260, 260), new Color(1, 1, 1, 0.9f));
        var view = stand.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Scale;
        var image = Ui.Image(toolName, stand.transform, Ui.Art(sprite), size: new Vector2(ToolSize, ToolSize));
        Ui.TouchArea(image.rectTransform);
        var tool = image.gameObject.AddComponent<DragItem>();
        tool.backHomeTime = 0.3f;
        var trigger = image.gameObject.AddComponent<ItemActionTrigger>();
        trigger.checkPoint = Ui.Rect(ItemActionTrigger.CheckPointName, image.transform, tip, new Vector2(10, 10));
        // A ring at the tip shows the child where the tool works: the tip, not the finger, has to reach a spot.
        var mark = Ui.Image("TipMark", image.transform, Ui.Art("tap_ring"), tip, new Vector2(64, 64), HintColor);
        mark.raycastTarget = false;
        var pulse = mark.gameObject.AddComponent<UIScaleAnim>();
        pulse.scaleMin = new Vector3(0.85f, 0.85f, 1);
        pulse.scaleMax = new Vector3(1.1f, 1.1f, 1);
        pulse.durationMin = pulse.durationMax = 0.5f;
        image.gameObject.AddComponent<DragItemAnimReceiver>();
        return (view, tool);
    }

    /// <summary>Weld sparks at the torch's nozzle, inactive until they play.</summary>
    static ParticleSystem Sparks(Transform tool, Vector2 at)
    {
        var go = Ui.Rect("Sparks", tool, at, Vector2.zero).gameObject;
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = Ui.Art("sparkle");
        var main = ps.main;
        main.duration = 2;
        main.loop = false;
        main.playOnAwake = false;
        main.startLifetime = new ValueRange(0.25f, 0.5f);
        main.startSpeed = new ValueRange(150, 320);
        main.startSize = new ValueRange(14, 30);
        main.startColor = new ColorRange(new Color(1f, 0.95f, 0.6f), new Color(0.6f, 0.85f, 1f));
        main.gravityModifier = 60;
        ps.emission.rateOverTime = 40;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 70;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = FloatCurve.Linear(0, 1, 1, 0.2f);
        go.SetActive(false);
        return ps;
    }
}
