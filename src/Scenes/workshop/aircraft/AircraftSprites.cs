/*
 * Registers each aircraft, part and belt picture by passing its name, width, height and drawing
 * method to the callback. AircraftKit and the rows ask for these pictures by the same text names,
 * so a name changed here must be changed there too. The sizes also have to agree with the layouts
 * that place the pictures, or they are stretched.
 */
namespace Hangar.Scenes;

/// <summary>The aircraft whole and in parts, the frame pieces and the odd things that get onto the sorting belt.</summary>
static class AircraftSprites
{
    public static void AddAll(ArtKit.AddSprite add)
    {
        // The whole pictures are 560 wide, as AircraftKit.FrameWidth is, and their heights of 320,
        // 380 and 340 repeat the FrameHeight of their rows.
        add("jet", 560, 320, AircraftArt.Jet);
        add("helicopter", 560, 380, AircraftArt.Helicopter);
        add("keji", 560, 340, AircraftArt.KeJi);
        add("jet_body", 480, 200, AircraftArt.JetBody);
        add("jet_wing", 320, 160, AircraftArt.JetWing);
        add("jet_tail", 180, 200, AircraftArt.JetTail);
        add("jet_engine", 200, 120, AircraftArt.JetEngine);
        add("jet_cockpit", 220, 120, AircraftArt.JetCockpit);
        // Body and lines share one size because they are laid at the same spot with the paint
        // layer, also 480 by 280, between them.
        add("heli_body", 480, 280, AircraftArt.HeliBody);
        add("heli_body_lines", 480, 280, AircraftArt.HeliBodyLines);
        add("heli_rotor", 520, 100, AircraftArt.HeliRotor);
        add("heli_tail_rotor", 140, 140, AircraftArt.HeliTailRotor);
        add("heli_rotor_icon", 250, 130, AircraftArt.HeliRotorIcon);
        // A coat is found by adding "_coat" to its part's sprite name, and has that part's size so
        // that it covers it exactly.
        add("heli_rotor_coat", 520, 100, AircraftArt.HeliRotorCoat);
        add("heli_tail_rotor_coat", 140, 140, AircraftArt.HeliTailRotorCoat);
        add("heli_engine_coat", 200, 140, AircraftArt.HeliEngineCoat);
        add("heli_skids", 360, 100, AircraftArt.HeliSkids);
        add("heli_engine", 200, 140, AircraftArt.HeliEngine);
        add("heli_cockpit", 200, 200, AircraftArt.HeliCockpit);
        add("keji_body", 480, 200, AircraftArt.KeJiBody);
        add("keji_dome", 220, 140, AircraftArt.KeJiDome);
        add("keji_wing", 300, 140, AircraftArt.KeJiWing);
        add("keji_thruster", 180, 150, AircraftArt.KeJiThruster);
        add("keji_fin", 160, 180, AircraftArt.KeJiFin);
        add("wheel", 160, 160, AircraftArt.Wheel);
        add("propeller", 200, 200, AircraftArt.Propeller);
        add("screw", 96, 160, AircraftArt.Screw);
        add("metal_plate", 220, 160, AircraftArt.MetalPlate);
        add("metal_plate_curved", 240, 160, AircraftArt.MetalPlateCurved);
        add("frame_beam", 380, 90, AircraftArt.FrameBeam);
        add("frame_ring", 200, 200, AircraftArt.FrameRing);
        add("teapot", 240, 200, AircraftArt.Teapot);
        add("banana", 220, 180, AircraftArt.Banana);
        add("shoe", 240, 160, AircraftArt.Shoe);
        add("rubber_duck", 200, 200, AircraftArt.RubberDuck);
    }
}
