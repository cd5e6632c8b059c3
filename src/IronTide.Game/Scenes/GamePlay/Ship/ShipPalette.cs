using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The materials of the player's ship: made new for each build of the scene, since materials are shared by
/// reference and a renderer changes its look by taking another one.
/// </summary>
public sealed class ShipPalette
{
    public Material NavyGrey { get; } = Paint("Navy grey", 0x6E7A88, 0.35f);

    public Material MidnightBlue { get; } = Paint("Midnight blue", 0x34465E, 0.35f);

    public Material Olive { get; } = Paint("Olive drab", 0x5E6A48, 0.25f);

    public Material HarbourTeal { get; } = Paint("Harbour teal", 0x2F6B6A, 0.3f);

    public Material Deck { get; } = Paint("Deck", 0x8A7A62, 0.1f);

    public Material Superstructure { get; } = Paint("Superstructure", 0xB6BEC8, 0.35f);

    public Material TurretPaint { get; } = Paint("Turret", 0x8C97A4, 0.4f);

    public Material GunMetal { get; } = Paint("Gun metal", 0x3C4148, 0.7f);

    public Material Glass { get; } = Paint("Bridge glass", 0x2A4658, 0.9f);

    public Material SignalRed { get; } = Paint("Signal red", 0xC42822, 0.45f);

    public Material White { get; } = Paint("White", 0xE8EAEC, 0.4f);

    /// <summary>
    /// Hull paints, element n − 1 for the number n the front end stores: vehicles 1 and 2 and, since the
    /// character screen stores its four characters under the same number, one for each of those.
    /// </summary>
    public Material[] HullPaints => [NavyGrey, MidnightBlue, Olive, HarbourTeal];

    internal static Material Paint(string name, int rgb, float smoothness) =>
        new(name, ColorHex.Rgb(rgb)) { Smoothness = smoothness };
}
