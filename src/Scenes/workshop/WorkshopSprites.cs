/*
 * Hands a caller-supplied delegate one entry per picture: a string key, a width, a height and the
 * painter for that size. Nothing is drawn here, so when a painter runs is up to the delegate.
 * Painters that need a colour, a flag or an icon besides the canvas and size are wrapped in
 * lambdas that bind it; the others are passed as they are.
 */
using static Hangar.Scenes.ArtKit;

namespace Hangar.Scenes;

/// <summary>The workshop road's pictures: bins, belt, tools, scanner and stamps; the inspection's tow and marks, the aircraft's decorations and the flight's buttons.</summary>
static class WorkshopSprites
{
    public static void AddAll(ArtKit.AddSprite add)
    {
        add("bin_blue", 320, 280, (c, w, h) => WorkshopArt.Bin(c, w, h, Pal.Blue));
        add("bin_green", 320, 280, (c, w, h) => WorkshopArt.Bin(c, w, h, Pal.Green));
        add("bin_orange", 320, 280, (c, w, h) => WorkshopArt.Bin(c, w, h, Pal.Orange));
        add("bin_red", 320, 280, (c, w, h) => WorkshopArt.Bin(c, w, h, Pal.Red));
        add("crate", 320, 280, WorkshopArt.Crate);
        add("conveyor", 1370, 200, WorkshopArt.Conveyor);
        add("hammer", 256, 256, WorkshopArt.Hammer);
        add("welding_torch", 256, 256, WorkshopArt.WeldingTorch);
        add("screwdriver", 256, 256, WorkshopArt.Screwdriver);
        add("paint_bucket", 240, 240, WorkshopArt.PaintBucket);
        add("brush", 256, 256, WorkshopArt.Brush);
        add("nail", 80, 180, WorkshopArt.Nail);
        add("weld_spot", 112, 112, WorkshopArt.WeldSpot);
        // Slices of 140 on all four sides leave a middle of 480 - 2 × 140 = 200 each way, so a new
        // sprite size or a change to the frame's corners means revisiting these numbers.
        add("scanner_frame", 480, 480, WorkshopArt.ScannerFrame, border: Slice(140, 140, 140, 140));
        add("scanner_line", 480, 56, WorkshopArt.ScannerLine);
        // Both stamps share one painter and one size; only the bound flag tells pass from fail, so
        // a change in Stamp shows in both.
        add("stamp_pass", 256, 256, (c, w, h) => WorkshopArt.Stamp(c, w, h, true));
        add("stamp_fail", 256, 256, (c, w, h) => WorkshopArt.Stamp(c, w, h, false));
        add("tow_truck", 720, 320, WorkshopArt.TowTruck);

        // inspection and test flight
        add("tow_tractor", 300, 320, FlightArt.TowTractor);
        add("tow_trailer", 760, 200, FlightArt.Trailer);
        add("hover_trailer", 760, 200, FlightArt.HoverTrailer);
        add("shadow", 400, 90, FlightArt.Shadow);
        add("check_off", 120, 120, (c, w, h) => FlightArt.CheckMark(c, w, h, false));
        add("check_on", 120, 120, (c, w, h) => FlightArt.CheckMark(c, w, h, true));
        add("error_mark", 160, 160, FlightArt.ErrorMark);
        add("heart", 160, 150, FlightArt.Heart);
        add("bolt", 120, 160, FlightArt.Bolt);
        add("deco_stripe", 300, 60, FlightArt.Stripe);
        add("porthole", 100, 100, FlightArt.Porthole);
        add("flame", 160, 100, FlightArt.Flame);
        // RoundButton receives the icon's painter as an argument and draws the button around it.
        // The stunts each get their own colour, while the four trails share teal and differ by
        // icon alone.
        add("stunt_1", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Blue, FlightArt.LoopIcon));
        add("stunt_2", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Green, FlightArt.WaveIcon));
        add("stunt_3", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Orange, FlightArt.ClimbIcon));
        add("stunt_4", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Purple, FlightArt.SpinIcon));
        add("trail_1", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Teal, FlightArt.SmokeIcon));
        add("trail_2", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Teal, FlightArt.SparkleIcon));
        add("trail_3", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Teal, FlightArt.StarIcon));
        add("trail_4", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Teal, FlightArt.HeartIcon));
        add("replay", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Orange, FlightArt.ReplayIcon));
    }
}
