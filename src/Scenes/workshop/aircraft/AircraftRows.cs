/*
 * Fills in one AircraftRow per aircraft with data and small delegates, so that scene code can draw
 * and wire an aircraft without asking which one it has. Callers walk All or look a row up by name
 * through Of: AircraftKit reads the art, groups and looks key from the row it finds, and the
 * flight scene hands its pictures to SetFlightPictures. The setters write into the controller
 * passed to them, in the fields belonging to that aircraft. Build scenes are held here as method
 * references and do not run when the list is made.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>The aircraft the scenes show, one row each, in the order of <see cref="AircraftCatalogue.All"/>.</summary>
public static class AircraftRows
{
    /// <summary>
    /// The order matters in two ways: Of falls back on the first row, and ShiFeiScene pairs runway
    /// and sky pictures by their index in this list.
    /// </summary>
    public static readonly IReadOnlyList<AircraftRow> All = new AircraftRow[]
    {
        new()
        {
            // This row leaves LooksKey, Groups and BodyInParts at their defaults, so
            // AircraftKit.Build draws the whole "jet" sprite and returns before it adds a
            // DisplaySL. Its two lifts stay 0.
            Game = AircraftCatalogue.Of(AircraftCatalogue.ZhanDouJi),
            Art = "jet", Chinese = "战斗机", English = "Fighter Jet",
            MapButton = (new Vector2(-680, 20), new Vector2(440, 252), 1.0f),
            LeftBin = new("bin_blue", new[] { "jet_wing", "jet_tail" }),
            RightBin = new("bin_green", new[] { "jet_engine", "jet_cockpit" }),
            BuildScene = ZhanDouJiScene.Build,
            FrameHeight = 320,
            InspectionY = -118,
            SortingObjects = m => m.zhanDouJiGOArray,
            SetSortingGame = (m, go) => m.zhanDouJiGameManager = go,
            SetFlightPictures = (m, a, b) => (m.zhanDouJi, m.zhanDouJi2) = (a, b),
            SetInspected = (m, a, shadow, points) => (m.zhanDouJi, m.ZhanDouJiYingZi, m.zhanDouJiSuanHuai) = (a, shadow, points),
        },
        new()
        {
            Game = AircraftCatalogue.Of(AircraftCatalogue.KeJi),
            Art = "keji", Chinese = "科技飞船", English = "Star Cruiser",
            MapButton = (new Vector2(230, -60), new Vector2(420, 255), 1.2f),
            LeftBin = new("bin_blue", new[] { "keji_wing", "keji_fin" }),
            RightBin = new("bin_orange", new[] { "keji_dome", "keji_thruster" }),
            BuildScene = KeJiScene.Build,
            LooksKey = AircraftKit.KeJiLooksKey,
            Groups = AircraftKit.KeJiGroups,
            FrameHeight = 340,
            BodyInParts = AircraftKit.BuildKeJi,
            TakeOffLift = 10,
            InspectionY = -112,
            SortingObjects = m => m.keJiGOArray,
            SetSortingGame = (m, go) => m.keJiGameManager = go,
            SetFlightPictures = (m, a, b) => (m.keJi, m.keJi2) = (a, b),
            SetInspected = (m, a, shadow, points) => (m.keJi, m.keJiYingZi, m.KeJiSuanHuai) = (a, shadow, points),
        },
        new()
        {
            Game = AircraftCatalogue.Of(AircraftCatalogue.ZhiShengJi),
            Art = "helicopter", Chinese = "直升机", English = "Helicopter",
            MapButton = (new Vector2(690, 200), new Vector2(400, 271), 1.4f),
            LeftBin = new("bin_orange", new[] { "heli_rotor", "heli_tail_rotor" }),
            RightBin = new("bin_green", new[] { "heli_cockpit", "heli_engine" }),
            BuildScene = ZhiShengJiScene.Build,
            LooksKey = AircraftKit.ZhiShengJiLooksKey,
            Groups = AircraftKit.ZhiShengJiGroups,
            PaintedParts = AircraftKit.HelicopterPaintedParts,
            FrameHeight = 380,
            BodyInParts = AircraftKit.BuildHelicopter,
            TakeOffLift = 30,
            FlightLift = 20,
            InspectionY = -92,
            SortingObjects = m => m.zhiShengJiGOArray,
            SetSortingGame = (m, go) => m.zhiShengJiGameManager = go,
            SetFlightPictures = (m, a, b) => (m.zhiShengJi, m.zhiShengJi2) = (a, b),
            SetInspected = (m, a, shadow, points) => (m.zhiShengJi, m.zhiShengJiYingZi, m.zhiShengJiSuanHuai) = (a, shadow, points),
        },
    };

    /// <summary>The row of the aircraft named <paramref name="name"/>, else the first row.</summary>
    public static AircraftRow Of(string? name)
    {
        // Names must match exactly, including case; if two rows shared a name, the earlier one
        // would be returned.
        foreach (var row in All)
            if (row.Name == name) return row;
        // A null or unknown name gives the fighter instead of an error, so a mistyped name shows
        // up as the wrong aircraft.
        return All[0];
    }
}
