using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// One aircraft as the scenes draw and wire it: the game's row (<see cref="Game"/>) with its art, names, sorting
/// bins, build scene, saved looks and layout, and where each scene's controller keeps its objects.
/// </summary>
public sealed record AircraftRow
{
    public required Aircraft Game { get; init; }
    public string Name => Game.Name;
    /// <summary>The whole picture's sprite: the map button, the sorting poster and the inspected body.</summary>
    public required string Art { get; init; }
    public required string Chinese { get; init; }
    public required string English { get; init; }
    /// <summary>The map button on its stand: where, how big, and how often it hops (seconds).</summary>
    public required (Vector2 Pos, Vector2 Size, float Hop) MapButton { get; init; }
    /// <summary>The sorting bins on the left and the right of the shared hardware bin.</summary>
    public required SortingBin LeftBin { get; init; }
    public required SortingBin RightBin { get; init; }
    /// <summary>Builds the scene the aircraft is put together in; it is registered under <see cref="Name"/>.</summary>
    public required Action BuildScene { get; init; }
    /// <summary>Where the build scene saves the shown looks, or null when it saves none.</summary>
    public string? LooksKey { get; init; }
    /// <summary>The decoration groups the saved looks are restored into.</summary>
    public IReadOnlyList<AircraftKit.Group> Groups { get; init; } = Array.Empty<AircraftKit.Group>();
    /// <summary>The parts of <see cref="BodyInParts"/> the bucket paints, whose saved coats are restored with the looks.</summary>
    public IReadOnlyList<string> PaintedParts { get; init; } = Array.Empty<string>();
    /// <summary>The frame height of the finished aircraft, in UI units, at <see cref="AircraftKit.FrameWidth"/> wide.</summary>
    public required float FrameHeight { get; init; }
    /// <summary>Lays the body of the finished aircraft out in parts (the flag: its rotors turn); null: the whole picture.</summary>
    public Action<RectTransform, bool>? BodyInParts { get; init; }
    /// <summary>How far the picture sits above the line, on the runway and in the sky; and its height in the inspection convoy.</summary>
    public float TakeOffLift { get; init; }
    public float FlightLift { get; init; }
    public required float InspectionY { get; init; }

    /// <summary>The sorting controller's list of this aircraft's objects, and where its sorting game goes.</summary>
    public required Func<FenJianManager, List<GameObject>> SortingObjects { get; init; }
    public required Action<FenJianManager, GameObject> SetSortingGame { get; init; }
    /// <summary>Gives the flight controller the pictures on the runway and in the sky.</summary>
    public required Action<Lv6ShiFeiGameManager, GameObject, GameObject> SetFlightPictures { get; init; }
    /// <summary>Gives the inspection controller the aircraft, its shadow and its inspection points.</summary>
    public required Action<ZhiJianGameManager, Transform, GameObject, GameObject> SetInspected { get; init; }
}
