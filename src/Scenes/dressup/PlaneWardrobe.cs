using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>
/// The jet's looks for the dress-up on scene objects, one row per category: its name (the tag's category), its
/// button icon, where its looks sit on the jet (in the jet's frame, as the practice jet is laid out), whether its
/// looks are rubbed on with the spray can, and its looks in list order. "Clear" takes the category off.
/// </summary>
public static class PlaneWardrobe
{
    public sealed record Kind(string Type, string Icon, Vector2 Place, Vector2 Size, float Scale, bool Rub, Look[] Looks);

    public const string ClearItem = "Clear";

    static readonly Color White = Color.white;
    /// <summary>A look: its name, its sprite and tint on the jet (none for "Clear"), its button's icon and tint, and whether a video opens it.</summary>
    static Look Worn(string name, string sprite, Color tint, string icon, Color iconTint, bool locked = false) =>
        new(name, sprite, tint) { Icon = icon, IconTint = iconTint, Locked = locked };

    static Look Clear => Worn(ClearItem, "", White, "dress_clear", White);

    /// <summary>In button order.</summary>
    public static readonly Kind[] Kinds =
    {
        new("Paint", "dress_cat_paint", Vector2.zero, new Vector2(480, 200), 660f / 480f, true, new[]
        {
            Worn("Red", "jet_paint_red", White, "paint_splat", Color.Hex("#FF5757")),
            Worn("Green", "jet_paint_green", White, "paint_splat", Color.Hex("#5ED45F")),
            Worn("Purple", "jet_paint_purple", White, "paint_splat", Color.Hex("#A57CFF")),
            Clear,
        }),
        new("Stripe", "dress_cat_stripe", new Vector2(-50, -14), new Vector2(430, 40), 1, false, new[]
        {
            Worn("Yellow", "deco_stripe", Color.Hex("#FFD43B"), "deco_stripe", Color.Hex("#FFD43B")),
            Worn("Red", "deco_stripe", Color.Hex("#FF5757"), "deco_stripe", Color.Hex("#FF5757")),
            Worn("White", "deco_stripe", White, "deco_stripe", White),
            Clear,
        }),
        new("Sticker", "dress_cat_sticker", new Vector2(-175, 42), new Vector2(96, 96), 1, false, new[]
        {
            Worn("Star", "star", White, "star", White),
            Worn("Heart", "heart", White, "heart", White),
            Worn("Bolt", "bolt", White, "bolt", White, locked: true),
            Clear,
        }),
        new("Propeller", "dress_cat_propeller", new Vector2(348, -4), new Vector2(150, 150), 1, false, new[]
        {
            Worn("Red", "propeller", Color.Hex("#FF8A8A"), "propeller", Color.Hex("#FF8A8A")),
            Worn("Yellow", "propeller", Color.Hex("#FFE27A"), "propeller", Color.Hex("#FFE27A")),
        }),
        new("Booster", "dress_cat_booster", new Vector2(-60, -118), new Vector2(260, 100), 1, false, new[]
        {
            Worn("Blue", "booster_blue", White, "booster_blue", White, locked: true),
            Worn("Fire", "booster_fire", White, "booster_fire", White, locked: true),
        }),
    };

    /// <summary>A propeller on the nose or boosters under the wing, not both.</summary>
    public static readonly (string[] One, string[] Other)[] Exclusive = { (new[] { "Propeller" }, new[] { "Booster" }) };

    /// <summary>The jet's own parts and the category slots, back to front (a slot is "_" and its category).</summary>
    public static readonly string[] Layers =
        { "Wheels", "Tail", "Engine", "_Booster", "Body", "_Paint", "_Stripe", "_Sticker", "Cockpit", "Wing", "_Propeller" };

    public static Kind Of(string type) => Array.Find(Kinds, k => k.Type == type)!;
}
