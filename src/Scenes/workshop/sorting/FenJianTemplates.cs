using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>The sorting scene's templates: a belt tile, a part holder, and one draggable part per art name.</summary>
public static class FenJianTemplates
{
    public const string TilePath = "FenJian/ConveyorTile";
    public const string HolderPath = "FenJian/PartHolder";
    public const string PartPrefix = "FenJian/Part/";

    /// <summary>Every part on the belts: aircraft parts, hardware and the odd things that do not belong.</summary>
    public static readonly string[] PartNames =
    {
        "jet_wing", "jet_tail", "jet_engine", "jet_cockpit",
        "heli_rotor", "heli_tail_rotor", "heli_engine", "heli_cockpit",
        "keji_wing", "keji_fin", "keji_dome", "keji_thruster",
        "screw", "metal_plate",
        "teapot", "banana", "shoe", "rubber_duck",
    };

    /// <summary>The largest a part is drawn on the belt.</summary>
    static readonly Vector2 PartBox = new(190, 150);

    public static string PartPath(string name) => PartPrefix + name;

    /// <summary>The picture a part shows on the belt and on a bin's label: the main rotor's own is a long thin bar, too thin to read there.</summary>
    public static string ArtOf(string name) => name == "heli_rotor" ? "heli_rotor_icon" : name;

    public static void Register()
    {
        Resources.RegisterTemplate(TilePath, BuildTile);
        Resources.RegisterTemplate(HolderPath, () => new GameObject("ItemSlot", true));
        foreach (var name in PartNames)
        {
            var n = name;
            Resources.RegisterTemplate(PartPath(n), () => BuildPart(n));
        }
    }

    static GameObject BuildTile()
    {
        var img = Ui.Image("DiZuo", null, Ui.Art("conveyor"), size: new Vector2(1370, 200));
        img.raycastTarget = false;
        return img.gameObject;
    }

    /// <summary>The drawn size of a part: its art fitted into <see cref="PartBox"/>, aspect kept.</summary>
    public static Vector2 PartSize(string name)
    {
        var (w, h) = ArtKit.SizeOf(ArtOf(name));
        if (w == 0 || h == 0) return PartBox;
        float s = MathF.Min(PartBox.x / w, PartBox.y / h);
        return new Vector2(w * s, h * s);
    }

    static GameObject BuildPart(string name)
    {
        return Ui.Batched(() =>
        {
            var img = Ui.Image(name, null, Ui.Art(ArtOf(name)), size: PartSize(name));
            img.preserveAspect = true;
            Ui.TouchArea(img.rectTransform);
            var go = img.gameObject;
            go.AddComponent<Canvas>();
            go.AddComponent<CanvasGroup>();
            var check = Ui.Rect(ItemActionTrigger.CheckPointName, go.transform, size: new Vector2(20, 20));
            go.AddComponent<DragItem>();
            var trigger = go.AddComponent<ItemActionTrigger>();
            trigger.distance = 50;
            trigger.checkPoint = check;
            // The nearest bin is not always the right one, so no arrow points at it.
            trigger.ShowGuide = false;
            go.AddComponent<DragItemAnimReceiver>();
            go.AddComponent<GameObjectInfo>().valueName = name;
            return go;
        });
    }
}
