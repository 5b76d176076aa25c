using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The pilot's wardrobe, one row per category: its name in object names, its category, its bar icon, where its
/// garments sit on the pilot (a 600 × 900 figure, from its centre; the face's eyes at y 170, its chin at 60) and its garments in order (garment i has id i).
/// </summary>
public static class PilotWardrobe
{
    public sealed record Garment(string Art, bool Locked = false);

    public sealed record Category(string Name, DressType Type, string Icon, string English, Vector2 Place, Vector2 Size, Garment[] Garments);

    public static readonly Vector2 PilotSize = new(600, 900);

    /// <summary>In bar order.</summary>
    public static readonly Category[] Categories =
    {
        new("帽子", DressType.Other1, "dress_cat_cap", "Caps", new(0, 300), new(360, 260), new Garment[]
        {
            new("cap_leather"), new("cap_baseball"), new("cap_helmet"), new("cap_beanie"), new("cap_captain"), new("cap_gold", Locked: true), new("cap_baseball_blue"), new("cap_beanie_green"),
        }),
        new("护目镜", DressType.Other2, "dress_cat_goggles", "Goggles", new(0, 266), new(340, 140), new Garment[]
        {
            new("goggles_aviator"), new("goggles_blue"), new("goggles_heart"), new("goggles_star", Locked: true), new("goggles_green"), new("goggles_sun"), new("goggles_purple"), new("goggles_orange"),
        }),
        new("围巾", DressType.Other3, "dress_cat_scarf", "Scarves", new(0, -40), new(320, 250), new Garment[]
        {
            new("scarf_white"), new("scarf_red"), new("scarf_stripes"), new("scarf_green"), new("scarf_dots"), new("scarf_rainbow", Locked: true), new("scarf_purple"), new("scarf_orange_stripes"),
        }),
        new("衣服", DressType.Coat, "dress_cat_jacket", "Jackets", new(0, -78), new(460, 360), new Garment[]
        {
            new("jacket_bomber"), new("jacket_orange"), new("jacket_blue"), new("jacket_green"), new("jacket_purple"), new("jacket_silver", Locked: true), new("jacket_red"), new("jacket_pink"),
        }),
        new("徽章", DressType.Other4, "dress_cat_badge", "Badges", new(62, -40), new(110, 110), new Garment[]
        {
            new("badge_wings"), new("badge_star", Locked: true), new("badge_heart"), new("badge_bolt"), new("badge_plane"), new("badge_rocket"), new("badge_heart_purple"), new("badge_star_silver"),
        }),
    };

    /// <summary>
    /// Back to front on the pilot: the jacket under the scarf, the badge on top of both, the cap, and the goggles
    /// pushed up over the forehead and the cap, clear of the eyes.
    /// </summary>
    public static readonly DressType[] LayerOrder = { DressType.Coat, DressType.Other3, DressType.Other4, DressType.Other1, DressType.Other2 };

    public static Category Of(DressType type) => Array.Find(Categories, c => c.Type == type)!;

    /// <summary>The correspondence table of the level: each category's name.</summary>
    public static DressTypeCorrespondence Correspondence()
    {
        var table = new DressTypeCorrespondence();
        foreach (var c in Categories) table.dataList.Add(new DressTypeCorrespondenceItem(c.Type, c.Name));
        return table;
    }

    /// <summary>Every sprite of the wardrobe that has an icon template: the garments and the bar icons.</summary>
    public static IEnumerable<string> IconArts() =>
        Categories.SelectMany(c => c.Garments.Select(g => g.Art)).Concat(Categories.Select(c => c.Icon));
}
