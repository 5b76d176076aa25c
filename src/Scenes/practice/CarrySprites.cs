/*
 * Passes the caller's callback one entry per sprite: a name, a width, a height and the method that
 * paints it at that size. The painting itself is left to CarryArt, and to UiArt for the round skip
 * button. A painter whose parameters already match is passed directly; one that also needs a
 * colour or a state is wrapped in a lambda that fixes it, so a single painter can serve several
 * sprites. The names are plain strings, so code that asks for a sprite must spell its name the
 * same way.
 */
namespace Hangar.Scenes;

/// <summary>The carrying board's things to carry, pour and pack, and the story's people, speech bubble and skip button.</summary>
static class CarrySprites
{
    public static void AddAll(ArtKit.AddSprite add)
    {
        add("glove_open", 200, 240, (c, w, h) => CarryArt.GloveHand(c, w, h, false));
        add("glove_grab", 200, 240, (c, w, h) => CarryArt.GloveHand(c, w, h, true));
        add("wrench", 256, 256, CarryArt.Wrench);
        add("scissors", 256, 256, CarryArt.Scissors);
        add("sponge", 220, 160, CarryArt.Sponge);
        add("toolbox", 380, 320, CarryArt.Toolbox);
        add("bug_jar", 260, 320, CarryArt.BugJar);
        add("tray", 320, 130, CarryArt.Tray);
        add("bucket", 240, 230, CarryArt.Bucket);
        add("basket", 300, 190, CarryArt.Basket);
        add("parts_box", 260, 210, CarryArt.PartsBox);
        add("nut", 90, 90, CarryArt.Nut);
        add("ball_red", 64, 64, (c, w, h) => CarryArt.Ball(c, w, h, Pal.Red));
        add("ball_blue", 64, 64, (c, w, h) => CarryArt.Ball(c, w, h, Pal.Blue));
        add("ball_yellow", 64, 64, (c, w, h) => CarryArt.Ball(c, w, h, Pal.Yellow));
        add("mud", 150, 120, CarryArt.Mud);
        add("bubble", 160, 160, CarryArt.Bubble);
        add("ladybug", 120, 130, CarryArt.Ladybug);
        add("leaf", 760, 420, CarryArt.Leaf);
        add("oil_can", 300, 230, CarryArt.OilCan);
        add("oil_window", 72, 72, CarryArt.OilWindow);
        add("oil_stream", 48, 320, CarryArt.OilStream);
        add("glitter_sack", 240, 270, CarryArt.GlitterSack);
        add("crate_back", 360, 300, CarryArt.CrateBack);
        // Two halves of 180 add up to 360, the width of crate_back, and the height of 300 is
        // shared. Change the three sizes together, or the halves no longer match the back.
        add("crate_left", 180, 300, (c, w, h) => CarryArt.CrateHalf(c, w, h, true));
        add("crate_right", 180, 300, (c, w, h) => CarryArt.CrateHalf(c, w, h, false));
        add("tape", 56, 320, (c, w, h) => CarryArt.PackingTape(c, w, h, false));
        add("tape_cut", 56, 320, (c, w, h) => CarryArt.PackingTape(c, w, h, true));
        add("pilot", 360, 460, CarryArt.Pilot);
        add("mechanic", 360, 460, CarryArt.Mechanic);
        add("speech_bubble", 720, 280, CarryArt.SpeechBubble);
        add("skip", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Orange, CarryArt.SkipIcon));
    }
}
