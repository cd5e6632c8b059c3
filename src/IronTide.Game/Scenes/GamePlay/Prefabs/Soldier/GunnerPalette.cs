using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The player's gunner in naval blue, made once per build of the scene. The four characters the front
/// end offers differ by their tunic: <see cref="Skins"/> holds one per character (element n − 1 for
/// character n, as <c>LoadPlayer</c>'s material mode reads it) for <see cref="SoldierModels.UniformSlot"/>.
/// The gunner wears no vest, so the vest slot repeats the trousers.
/// </summary>
public sealed class GunnerPalette
{
    private readonly Material _trousers = ShipPalette.Paint("Navy trousers", 0x1E2840, 0.1f);
    private readonly Material _helmet = ShipPalette.Paint("Navy helmet", 0x5B6B80, 0.45f);
    private readonly Material _skin = ShipPalette.Paint("Gunner's skin", 0xC99272, 0.15f);
    private readonly Material _boots = ShipPalette.Paint("Navy boots", 0x15171A, 0.3f);
    private readonly Material _metal = ShipPalette.Paint("Gunner's metal", 0x3C4148, 0.6f);

    /// <summary>Tunics of characters 1 to 4: navy blue, sea blue, dark midnight, dress white.</summary>
    public Material[] Skins { get; } =
    [
        ShipPalette.Paint("Navy tunic", 0x2C4A80, 0.15f),
        ShipPalette.Paint("Sea blue tunic", 0x4F7CB8, 0.15f),
        ShipPalette.Paint("Midnight tunic", 0x1C2A4A, 0.15f),
        ShipPalette.Paint("Dress white tunic", 0xE4E2DA, 0.2f),
    ];

    /// <summary>The whole look of character index <paramref name="character"/> (0 to 3; others wrap round).</summary>
    public SoldierLook Look(int character) =>
        new(Skins[((character % Skins.Length) + Skins.Length) % Skins.Length], _trousers, _trousers, _helmet, _skin, _boots, _metal, _metal);
}
