/*
 * Registers photo mode's and the settings menu's sprites by handing a name, a pixel size and a
 * painter to the given callback. PhotoModeKit asks for several of them through Ui.Art by the same
 * strings, so a name must be changed in both places.
 */
using static Hangar.Scenes.ArtKit;

namespace Hangar.Scenes;

/// <summary>Photo mode's buttons, frame, tape and zoom bar, and the settings menu's buttons drawn with its icons.</summary>
static class PhotoSprites
{
    public static void AddAll(ArtKit.AddSprite add)
    {
        add("camera", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Pink, PhotoArt.CameraIcon));
        add("shutter", 240, 240, PhotoArt.Shutter);
        add("photo_save", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Green, PhotoArt.SaveIcon));
        add("photo_share", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Blue, PhotoArt.ShareIcon));
        // The slice borders keep the frame's rounded corners unstretched while PhotoModeKit shows
        // it at 980 by 596.
        add("photo_frame", 256, 256, PhotoArt.Frame, border: Slice(64, 72, 64, 64));
        add("photo_tape", 128, 56, PhotoArt.Tape);
        add("zoom_bar", 140, 440, PhotoArt.ZoomBar);
        add("note_pill", 160, 80, PhotoArt.NotePill, border: Slice(40, 40, 40, 40));
        add("home", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Yellow, PhotoArt.HomeIcon));
        add("map_button", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Teal, PhotoArt.MapIcon));
        add("like", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Pink, PhotoArt.HeartIcon));
    }
}
