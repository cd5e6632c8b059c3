using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>Stand-in materials of the enemies until their models land.</summary>
public sealed class EnemyPalette
{
    public Material Hull { get; } = ShipPalette.Paint("Enemy hull", 0x3A3F46, 0.3f);

    public Material Uniform { get; } = ShipPalette.Paint("Uniform", 0x5A6B3A, 0.1f);
}
