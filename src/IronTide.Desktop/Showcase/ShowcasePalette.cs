/*
 * Creates a fixed set of materials once per palette, each with a colour and a smoothness, and
 * hands them out singly or grouped into arrays. Slots puts them in the order a model's material
 * slots expect, filling in light grey and canopy glass where the caller gives none. Assorted lists
 * the opaque, unlit ones for filler objects. Both build a new array on each call, but from the
 * same stored materials.
 */
using System.Drawing;
using IronTide.Engine.Rendering;

namespace IronTide.Desktop.Showcase;

/// <summary>The Showcase's materials, shared by every model that uses them.</summary>
internal sealed class ShowcasePalette
{
    public Material NavyGrey { get; } = new("Navy grey", Color.FromArgb(255, 112, 122, 134)) { Smoothness = 0.35f };

    public Material LightGrey { get; } = new("Light grey", Color.FromArgb(255, 168, 176, 186)) { Smoothness = 0.35f };

    public Material DarkHull { get; } = new("Dark hull", Color.FromArgb(255, 58, 64, 74)) { Smoothness = 0.3f };

    public Material Deck { get; } = new("Deck", Color.FromArgb(255, 150, 132, 104)) { Smoothness = 0.1f };

    public Material Red { get; } = new("Signal red", Color.FromArgb(255, 196, 38, 34)) { Smoothness = 0.45f };

    public Material White { get; } = new("White", Color.FromArgb(255, 232, 234, 236)) { Smoothness = 0.4f };

    /// <summary>
    /// Slots always puts this fourth, and callers have no parameter to replace it.
    /// </summary>
    public Material Steel { get; } = new("Gun steel", Color.FromArgb(255, 78, 84, 92)) { Smoothness = 0.7f };

    public Material Camouflage { get; } = new("Olive", Color.FromArgb(255, 92, 104, 70)) { Smoothness = 0.25f };

    public Material Sand { get; } = new("Sand", Color.FromArgb(255, 200, 176, 128)) { Smoothness = 0.1f };

    /// <summary>
    /// The only colour here with an alpha below 255: 150 of 255 is about 59 % opaque.
    /// </summary>
    public Material Glass { get; } = new("Canopy glass", Color.FromArgb(150, 90, 150, 190)) { Smoothness = 0.9f };

    public Material Yellow { get; } = new("Hazard yellow", Color.FromArgb(255, 232, 186, 40)) { Smoothness = 0.3f };

    public Material Green { get; } = new("Buoy green", Color.FromArgb(255, 40, 150, 70)) { Smoothness = 0.3f };

    /// <summary>
    /// The only material here that emits light of its own. It can stand in for the glass in Slots,
    /// which makes a model's panes glow.
    /// </summary>
    public Material Lamp { get; } = new("Lamp", Color.FromArgb(255, 255, 236, 170))
    {
        Emission = Color.FromArgb(255, 255, 214, 120),
        EmissionIntensity = 1.2f,
    };

    /// <summary>A full slot list (body, secondary, superstructure, dark metal, glass) for the models.</summary>
    public Material[] Slots(Material body, Material secondary, Material? superstructure = null, Material? glass = null) =>
        [body, secondary, superstructure ?? LightGrey, Steel, glass ?? Glass];

    /// <summary>The materials filler objects pick from, in turn.</summary>
    public Material[] Assorted => [NavyGrey, Red, White, Camouflage, Sand, Yellow, Green, DarkHull];
}
