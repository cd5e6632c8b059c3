/*
 * Creates each scenery material when the palette is constructed and hands them out as lists
 * through Slots. A list's order must match the slot numbers of the mesh SceneryModels returns for
 * the same kind, because LevelSceneryBuilder puts the two on one renderer. The variant wraps by
 * remainder, so no number is out of range: a fishing boat of variant 4 gives 4 % 3 = 1, the red
 * hull. Each call makes a new array, but the materials in it are the same instances.
 */
using System.Drawing;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>The materials of the levels' scenery, made once per build of the scene and shared by every piece.</summary>
public sealed class SceneryPalette
{
    private readonly Material _sand = ShipPalette.Paint("Sand", 0xD8C48E, 0.05f);
    private readonly Material _jungle = ShipPalette.Paint("Jungle", 0x3F6B34, 0.05f);
    private readonly Material _palm = ShipPalette.Paint("Palm leaves", 0x4E8A3A, 0.1f);
    private readonly Material _trunk = ShipPalette.Paint("Palm trunk", 0x6B5236, 0.05f);
    private readonly Material _rock = ShipPalette.Paint("Rock", 0x6F6A64, 0.1f);
    /// <summary>
    /// Trades places with _rock on odd variants of the rocks, which puts the dark material in slot
    /// 0.
    /// </summary>
    private readonly Material _darkRock = ShipPalette.Paint("Dark rock", 0x4A4744, 0.1f);
    private readonly Material _pale = ShipPalette.Paint("Pale rock", 0xC9C4B8, 0.1f);
    private readonly Material _white = ShipPalette.Paint("White paint", 0xEDEDEA, 0.3f);
    private readonly Material _red = ShipPalette.Paint("Red paint", 0xB8322A, 0.35f);
    private readonly Material _green = ShipPalette.Paint("Green paint", 0x2E8A4A, 0.35f);
    private readonly Material _yellow = ShipPalette.Paint("Yellow paint", 0xE0B430, 0.3f);
    private readonly Material _blue = ShipPalette.Paint("Blue paint", 0x2C5E9E, 0.3f);
    private readonly Material _orange = ShipPalette.Paint("Orange paint", 0xD8742A, 0.3f);
    private readonly Material _steel = ShipPalette.Paint("Steel", 0x50565E, 0.5f);
    private readonly Material _grey = ShipPalette.Paint("Deck grey", 0x8E959C, 0.25f);
    private readonly Material _timber = ShipPalette.Paint("Timber", 0x9A7A52, 0.05f);
    private readonly Material _rust = ShipPalette.Paint("Rust", 0x7A4A30, 0.05f);
    /// <summary>
    /// Serves as the hull of odd freighters (slot 0) and the funnel of even ones (slot 5).
    /// </summary>
    private readonly Material _hullBlack = ShipPalette.Paint("Black hull", 0x2A2D32, 0.3f);
    private readonly Material _hullRed = ShipPalette.Paint("Red hull", 0x8A2A26, 0.3f);

    /// <summary>
    /// Shared by the lighthouse (slot 4) and the buoy (slot 1), so retuning the glow for one
    /// changes the other.
    /// </summary>
    private readonly Material _lamp = new("Lamp", Color.FromArgb(255, 255, 240, 190))
    {
        Emission = Color.FromArgb(255, 255, 220, 130),
        EmissionIntensity = 1.4f,
    };

    /// <summary>
    /// Used by the oil rig alone, in slot 4; being unlit, it keeps its colour under the storm's
    /// weaker sun.
    /// </summary>
    private readonly Material _flare = new("Flare", Color.FromArgb(255, 255, 170, 60))
    {
        Emission = Color.FromArgb(255, 255, 140, 40),
        EmissionIntensity = 1.6f,
        Unlit = true,
    };

    /// <summary>The material list for a piece of <paramref name="kind"/>, in the slots its mesh uses.</summary>
    public Material[] Slots(SceneryKind kind, int variant) => kind switch
    {
        SceneryKind.Island => [_sand, _jungle, _rock, _trunk, _palm],
        SceneryKind.Rocks => variant % 2 == 0 ? [_rock, _darkRock, _pale] : [_darkRock, _rock, _pale],
        SceneryKind.Lighthouse => [_rock, _white, _red, _steel, _lamp],
        SceneryKind.FishingBoat => (variant % 3) switch
        {
            0 => [_blue, _white, _steel, _timber],
            1 => [_red, _white, _steel, _timber],
            _ => [_yellow, _grey, _steel, _grey],
        },
        SceneryKind.Freighter => variant % 2 == 0
            ? [_hullRed, _white, _blue, _orange, _green, _hullBlack]
            : [_hullBlack, _white, _orange, _green, _blue, _red],
        SceneryKind.OilRig => [_yellow, _grey, _red, _steel, _flare],
        SceneryKind.Buoy => [variant % 2 == 0 ? _red : _green, _lamp],
        _ => [_rust, _steel],
    };
}
