using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The player's gunner in naval blue, made once per build of the scene. The four characters the front
/// end offers differ by their tunic: <see cref="Skins"/> holds one per character (element n − 1 for
/// character n, as <c>LoadPlayer</c>'s material mode reads it) for <see cref="SoldierModels.UniformSlot"/>.
/// The gunner wears no vest, so the vest slot repeats the trousers. Each character also has his own skin
/// (<see cref="SkinTones"/>), headgear colour (<see cref="Caps"/>) and the trim of his insignia.
/// </summary>
public sealed class GunnerPalette
{
    private readonly Material _trousers = ShipPalette.Paint("Navy trousers", 0x1E2840, 0.1f);
    private readonly Material _boots = ShipPalette.Paint("Navy boots", 0x15171A, 0.3f);
    private readonly Material _metal = ShipPalette.Paint("Gunner's metal", 0x3C4148, 0.6f);
    private readonly Material _peak = ShipPalette.Paint("Cap peak", 0x101114, 0.7f);
    private readonly Material _gold = ShipPalette.Paint("Gold braid", 0xD9A92E, 0.75f);
    private readonly Material[] _hair =
    [
        ShipPalette.Paint("Reed's hair", 0x3A2A1E, 0.1f),
        ShipPalette.Paint("Morrow's beard", 0x7A4A26, 0.1f),
        ShipPalette.Paint("Okafor's hair", 0x141010, 0.1f),
        ShipPalette.Paint("Sterling's moustache", 0xC8C8C4, 0.1f),
    ];

    /// <summary>Tunics of characters 1 to 4: navy blue, sea blue, dark midnight, dress white.</summary>
    public Material[] Skins { get; } =
    [
        ShipPalette.Paint("Navy tunic", 0x2C4A80, 0.15f),
        ShipPalette.Paint("Sea blue tunic", 0x4F7CB8, 0.15f),
        ShipPalette.Paint("Midnight tunic", 0x1C2A4A, 0.15f),
        ShipPalette.Paint("Dress white tunic", 0xE4E2DA, 0.2f),
    ];

    /// <summary>Skin of characters 1 to 4.</summary>
    public Material[] SkinTones { get; } =
    [
        ShipPalette.Paint("Reed's skin", 0xC99272, 0.15f),
        ShipPalette.Paint("Morrow's skin", 0xE3B896, 0.15f),
        ShipPalette.Paint("Okafor's skin", 0x6A4330, 0.15f),
        ShipPalette.Paint("Sterling's skin", 0xD9A482, 0.15f),
    ];

    /// <summary>Headgear of characters 1 to 4: white-topped cap, knitted navy watch cap, maroon beret, white dress cap.</summary>
    public Material[] Caps { get; } =
    [
        ShipPalette.Paint("White cap", 0xECEBE6, 0.3f),
        ShipPalette.Paint("Navy watch cap", 0x26324E, 0.05f),
        ShipPalette.Paint("Maroon beret", 0x7A1E2A, 0.1f),
        ShipPalette.Paint("Dress cap", 0xF4F3EF, 0.35f),
    ];

    /// <summary>The slots of character <paramref name="character"/>'s insignia (0 to 3): black peak, gold, hair, headgear.</summary>
    public Material[] TrimOf(int character) => [_peak, _gold, _hair[Wrap(character)], Caps[Wrap(character)]];

    /// <summary>The whole look of character index <paramref name="character"/> (0 to 3; others wrap round).</summary>
    public SoldierLook Look(int character) =>
        new(Skins[Wrap(character)], _trousers, _trousers, Caps[Wrap(character)], SkinTones[Wrap(character)], _boots, _metal, _metal);

    private static int Wrap(int character) => ((character % CaptainInsignia.Characters) + CaptainInsignia.Characters) % CaptainInsignia.Characters;
}
