using System.Drawing;

namespace IronTide.Engine.Rendering;

/// <summary>
/// How a surface is shaded: a base colour lit by the sun and the ambient light, a glow that needs no light,
/// and a shine. Materials are shared by reference: changing one changes every renderer that holds it,
/// and a renderer shows another look by getting another material in one of its slots.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    /// <summary>Base colour; alpha below 1 makes the surface see-through (drawn after opaque surfaces, far to near).</summary>
    public Color Color { get; set; }

    /// <summary>Light the surface gives off by itself, added after lighting (black for none).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Multiplier of <see cref="Emission"/>; above 1 for glows brighter than the colour alone.</summary>
    public float EmissionIntensity { get; set; } = 1f;

    /// <summary>0 matte to 1 glossy: strength and tightness of the sun's highlight.</summary>
    public float Smoothness { get; set; } = 0.2f;

    /// <summary>Kept for content that sets it; the renderer does not use it.</summary>
    public float Metallic { get; set; }

    /// <summary>Drawn with its colour and emission only, ignoring light, fog and shadow.</summary>
    public bool Unlit { get; set; }

    public bool IsTransparent => Color.A < 255;

    /// <summary>A new material with the same settings.</summary>
    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => $"{Name} {Color}";
}
