/*
 * Holds the colours of the town as ready-made materials that the builders pass to meshes in slot
 * order. Each property is filled once when the palette is constructed and hands out the same
 * instance on every read, so changing a material affects whatever shares it. Single materials are
 * taken by name, while walls, awnings and paints are arrays, read through Pick for variety or by a
 * fixed index for a set look. Clothes mixes the same arrays into outfits.
 */
using System.Drawing;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.Town;

/// <summary>The materials of the town block and its props, made once per scene.</summary>
public sealed class TownPalette
{
    public Material Asphalt { get; } = new("Asphalt", Color.FromArgb(255, 58, 60, 66));
    /// <summary>
    /// Used for the ground slab as well as the pavements, so a new colour here changes both.
    /// </summary>
    public Material Paving { get; } = new("Paving", Color.FromArgb(255, 170, 164, 150));
    public Material Kerb { get; } = new("Kerb", Color.FromArgb(255, 120, 118, 112));
    public Material Stripe { get; } = new("Road stripe", Color.FromArgb(255, 236, 236, 228));
    public Material Grass { get; } = new("Square grass", Color.FromArgb(255, 86, 128, 70));
    public Material Water { get; } = new("Harbour water", Color.FromArgb(255, 38, 92, 128));
    public Material Timber { get; } = new("Quay timber", Color.FromArgb(255, 112, 82, 56));
    public Material Glass { get; } = new("Shop glass", Color.FromArgb(255, 110, 150, 172));
    public Material Roof { get; } = new("Roof", Color.FromArgb(255, 96, 54, 46));
    public Material DarkMetal { get; } = new("Dark metal", Color.FromArgb(255, 44, 46, 52));
    /// <summary>
    /// Also serves as the shoes in Clothes.
    /// </summary>
    public Material Tyre { get; } = new("Tyre", Color.FromArgb(255, 24, 24, 26));
    public Material Warning { get; } = new("Warning", Color.FromArgb(255, 240, 40, 30));
    public Material Cone { get; } = new("Cone", Color.FromArgb(255, 250, 120, 20));
    public Material Barrel { get; } = new("Barrel", Color.FromArgb(255, 200, 52, 36));
    public Material Lamp { get; } = new("Lamp", Color.FromArgb(255, 255, 230, 150));
    public Material SirenRed { get; } = new("Siren red", Color.FromArgb(255, 255, 30, 30));
    public Material Arrow { get; } = new("Arrow", Color.FromArgb(255, 255, 210, 40));
    /// <summary>
    /// Glows by itself through its emission. TownTrafficBuilder also reads Color for the light each
    /// lamp casts, so the base colour and the emission should be changed together.
    /// </summary>
    public Material TailLight { get; } = new("Tail light", Color.FromArgb(255, 255, 40, 30)) { Emission = Color.FromArgb(255, 255, 30, 20), EmissionIntensity = 2f };
    public Material Tram { get; } = new("Tram", Color.FromArgb(255, 214, 168, 40));
    public Material Goal { get; } = new("Goal", Color.FromArgb(255, 60, 200, 90));
    public Material Checkpoint { get; } = new("Checkpoint", Color.FromArgb(255, 70, 170, 255));
    public Material Rival { get; } = new("Rival paint", Color.FromArgb(255, 120, 60, 200));
    public Material FireRed { get; } = new("Fire engine red", Color.FromArgb(255, 196, 24, 26));
    public Material Chrome { get; } = new("Chrome", Color.FromArgb(255, 196, 200, 206)) { Smoothness = 0.8f };
    public Material BinGreen { get; } = new("Bin green", Color.FromArgb(255, 46, 104, 58));
    public Material Signage { get; } = new("Shop sign", Color.FromArgb(255, 30, 96, 190));
    public Material Rust { get; } = new("Rust", Color.FromArgb(255, 128, 72, 40));

    /// <summary>Shop walls, awnings and car paints, picked in turn by index.</summary>
    public Material[] Walls { get; } =
    [
        new("Wall ochre", Color.FromArgb(255, 214, 176, 110)),
        new("Wall teal", Color.FromArgb(255, 92, 150, 150)),
        new("Wall brick", Color.FromArgb(255, 160, 84, 62)),
        new("Wall cream", Color.FromArgb(255, 230, 220, 196)),
        new("Wall blue", Color.FromArgb(255, 96, 120, 170)),
    ];

    /// <summary>
    /// Clothes takes the vest from entry i and the hat from i + 2. With three entries these differ
    /// for every i; with two they would be the same.
    /// </summary>
    public Material[] Awnings { get; } =
    [
        new("Awning red", Color.FromArgb(255, 190, 40, 44)),
        new("Awning green", Color.FromArgb(255, 40, 130, 80)),
        new("Awning navy", Color.FromArgb(255, 36, 52, 110)),
    ];

    /// <summary>
    /// The order matters: entry 0 is taken directly for the police car, the gulls and the fire
    /// station, and traffic cars step through the list from there.
    /// </summary>
    public Material[] Paints { get; } =
    [
        new("Paint white", Color.FromArgb(255, 230, 232, 236)),
        new("Paint yellow", Color.FromArgb(255, 236, 190, 40)),
        new("Paint green", Color.FromArgb(255, 50, 120, 90)),
        new("Paint grey", Color.FromArgb(255, 130, 136, 146)),
    ];

    /// <summary>Walkers' clothes, in the soldier body's slot order: top, trousers, vest, hat, skin, shoes.</summary>
    public Material[] Clothes(int i) =>
    [
        Walls[i % Walls.Length], Paints[(i + 1) % Paints.Length], Awnings[i % Awnings.Length],
        Awnings[(i + 2) % Awnings.Length], Skin, Tyre,
    ];

    /// <summary>
    /// One instance shared by every set Clothes returns.
    /// </summary>
    public Material Skin { get; } = new("Skin", Color.FromArgb(255, 222, 176, 140));

    /// <summary>
    /// Wraps any index into the array, negative ones too: for five items, -1 % 5 is -1, adding 5
    /// gives 4, and the last % leaves 4, while 7 gives 2. An empty array throws
    /// DivideByZeroException. Clothes uses a plain %, so its index must be zero or more.
    /// </summary>
    public T Pick<T>(T[] items, int i) => items[((i % items.Length) + items.Length) % items.Length];
}
