using System.Drawing;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The enemy fleet's materials, made new for each build of the scene and shared by every enemy of it:
/// charcoal hulls with an orange-red stripe, pale superstructures, warm lit windows, grey jets with a
/// glowing afterburner, olive helicopters, and the soldiers' looks. The vehicles' meshes all use the slot
/// layout of <see cref="Slots"/>, so one list with another body paint dresses any of them.
/// </summary>
public sealed class EnemyPalette
{
    /// <summary>Vehicle slots, as every enemy vehicle mesh uses them.</summary>
    public const int BodySlot = 0;
    public const int StripeSlot = 1;
    public const int DeckSlot = 2;
    public const int SuperstructureSlot = 3;
    public const int DarkMetalSlot = 4;
    public const int GlowSlot = 5;
    public const int GlassSlot = 6;
    public const int BlackSlot = 7;

    public EnemyPalette()
    {
        Soldier = new SoldierLook(
            Uniform: ShipPalette.Paint("Enemy uniform", 0x7A7048, 0.1f),
            Trousers: ShipPalette.Paint("Enemy trousers", 0x5E5838, 0.1f),
            Vest: new Material("Life vest", ColorHex.Rgb(0xF0661C))
            {
                Smoothness = 0.3f,
                Emission = ColorHex.Rgb(0x7A2A08),
                EmissionIntensity = 0.5f,
            },
            Helmet: ShipPalette.Paint("Enemy helmet", 0x3E4628, 0.3f),
            Skin: ShipPalette.Paint("Skin", 0xC08A66, 0.15f),
            Boots: Black,
            RifleMetal: DarkMetal,
            RifleStock: ShipPalette.Paint("Rifle stock", 0x5C3E28, 0.2f));
        DoorGunner = Soldier with
        {
            Uniform = ShipPalette.Paint("Flight suit", 0x525A4C, 0.15f),
            Trousers = ShipPalette.Paint("Flight suit legs", 0x464D41, 0.15f),
            Vest = ShipPalette.Paint("Flak vest", 0x23262A, 0.2f),
            Helmet = ShipPalette.Paint("Flight helmet", 0xE2E2DA, 0.5f),
        };
    }

    public Material Hull { get; } = ShipPalette.Paint("Enemy hull", 0x2B2F36, 0.3f);

    /// <summary>The faction's orange-red, with a faint glow of its own so it still shows under a storm sky.</summary>
    public Material Stripe { get; } = new("Enemy stripe", ColorHex.Rgb(0xE2461C))
    {
        Smoothness = 0.4f,
        Emission = ColorHex.Rgb(0x8A2208),
        EmissionIntensity = 0.5f,
    };

    public Material Deck { get; } = ShipPalette.Paint("Enemy deck", 0x6A635A, 0.1f);

    public Material Superstructure { get; } = ShipPalette.Paint("Enemy superstructure", 0xC9CDD1, 0.35f);

    public Material DarkMetal { get; } = ShipPalette.Paint("Enemy gun metal", 0x34383E, 0.6f);

    public Material Windows { get; } = new("Lit windows", ColorHex.Rgb(0xFFD27A))
    {
        Emission = ColorHex.Rgb(0xFFB84C),
        EmissionIntensity = 1.3f,
    };

    public Material Glass { get; } = ShipPalette.Paint("Canopy glass", 0x1C2C3A, 0.95f);

    public Material Black { get; } = ShipPalette.Paint("Black", 0x17191C, 0.3f);

    public Material JetPaint { get; } = ShipPalette.Paint("Jet grey", 0x3E454E, 0.45f);

    public Material HelicopterPaint { get; } = ShipPalette.Paint("Helicopter olive", 0x4A5432, 0.25f);

    public Material Afterburner { get; } = new("Afterburner", Color.FromArgb(255, 255, 190, 96))
    {
        Emission = Color.FromArgb(255, 255, 132, 40),
        EmissionIntensity = 2f,
        Unlit = true,
    };

    public Material RotorBlades { get; } = ShipPalette.Paint("Rotor blades", 0x202226, 0.3f);

    /// <summary>The boats' and ships' crews.</summary>
    public SoldierLook Soldier { get; }

    /// <summary>The helicopter's door gunner: flight suit, dark flak vest, white flight helmet.</summary>
    public SoldierLook DoorGunner { get; }

    public SoldierLook Look(SoldierVariant variant) => variant == SoldierVariant.DoorGunner ? DoorGunner : Soldier;

    /// <summary>A vehicle's material list in the shared slot layout, with <paramref name="body"/> in the body slot.</summary>
    public Material[] Slots(Material body) =>
        [body, Stripe, Deck, Superstructure, DarkMetal, Windows, Glass, Black];

    /// <summary>The jet's list: its afterburner takes the glow slot.</summary>
    public Material[] JetSlots() => [JetPaint, Stripe, Deck, Superstructure, DarkMetal, Afterburner, Glass, Black];
}
