/*
 * Supplies the paints, metals and surfaces that the machine builders pass to their boxes, wheels
 * and discs. The property initialisers run once per instance, so each getter keeps returning the
 * same Material, while a second palette would make a second set. Pieces that share a colour are
 * given one object, so restyle a machine by choosing another entry rather than by altering a
 * shared one.
 */
using System.Drawing;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.Missions.Machines;

/// <summary>The materials of the work machines and their jobs, made once per scene.</summary>
public sealed class MachinePalette
{
    public Material Yellow { get; } = new("Machine yellow", Color.FromArgb(255, 238, 178, 28)) { Smoothness = 0.4f };
    public Material Orange { get; } = new("Machine orange", Color.FromArgb(255, 226, 104, 30)) { Smoothness = 0.4f };
    public Material White { get; } = new("Truck white", Color.FromArgb(255, 232, 234, 236)) { Smoothness = 0.4f };
    public Material Red { get; } = new("Truck red", Color.FromArgb(255, 196, 42, 40)) { Smoothness = 0.4f };
    public Material Steel { get; } = new("Steel", Color.FromArgb(255, 120, 126, 134)) { Metallic = 0.6f, Smoothness = 0.5f };
    public Material Dark { get; } = new("Machine dark", Color.FromArgb(255, 36, 38, 42));
    /// <summary>
    /// Alpha comes first in FromArgb and is 255 here, so the panes are drawn in an opaque colour,
    /// with high smoothness setting them apart from paint.
    /// </summary>
    public Material Glass { get; } = new("Cab glass", Color.FromArgb(255, 96, 140, 166)) { Smoothness = 0.8f };
    public Material Blade { get; } = new("Blade", Color.FromArgb(255, 200, 204, 210)) { Metallic = 0.8f, Smoothness = 0.7f };
    public Material Soil { get; } = new("Soil", Color.FromArgb(255, 118, 82, 52));
    public Material Concrete { get; } = new("Concrete", Color.FromArgb(255, 168, 166, 160));
    public Material Bark { get; } = new("Bark", Color.FromArgb(255, 96, 66, 42));
    public Material Leaves { get; } = new("Leaves", Color.FromArgb(255, 64, 120, 52));
    public Material LampOff { get; } = new("Lamp off", Color.FromArgb(255, 70, 70, 64));

    /// <summary>
    /// Differs from LampOff in glow as well as in base colour.
    /// </summary>
    public Material LampOn { get; } = new("Lamp on", Color.FromArgb(255, 255, 236, 160))
    {
        Emission = Color.FromArgb(255, 255, 220, 130),
        EmissionIntensity = 1.5f,
    };

    /// <summary>The glowing mark of the spot the machine's tool is to be brought to.</summary>
    public Material Mark { get; } = new("Work mark", Color.FromArgb(110, 80, 255, 120))
    {
        Emission = Color.FromArgb(255, 60, 220, 100),
        Unlit = true,
    };
}
