namespace Hangar.Game;

/// <summary>The aircraft a child can build, in the map's order; the first stands in for an unknown stored name.</summary>
public static class AircraftCatalogue
{
    public const string ZhanDouJi = "ZhanDouJi";
    public const string KeJi = "KeJi";
    public const string ZhiShengJi = "ZhiShengJi";

    public static readonly IReadOnlyList<Aircraft> All = new Aircraft[]
    {
        new(ZhanDouJi),
        new(KeJi, RidesHoverTrailer: true, ChartBoostInterstitial: true),
        new(ZhiShengJi, RisesStraightUp: true, FliesQuietly: true),
    };

    /// <summary>The aircraft named <paramref name="name"/>, or null when there is none.</summary>
    public static Aircraft? Find(string? name)
    {
        foreach (var a in All)
            if (a.Name == name) return a;
        return null;
    }

    /// <summary>The aircraft named <paramref name="name"/>, else the first.</summary>
    public static Aircraft Of(string? name) => Find(name) ?? All[0];

    /// <summary>The stored aircraft (see <see cref="PlayerSaveDataEx.GetGameName"/>).</summary>
    public static Aircraft Chosen => Of(PlayerSaveDataEx.GetGameName());
}
