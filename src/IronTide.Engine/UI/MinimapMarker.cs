using System.Drawing;
using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// Puts its world object on every <see cref="Minimap"/> as a dot or icon, while the object is active,
/// the component enabled and the marker not <see cref="Hidden"/>.
/// </summary>
public sealed class MinimapMarker : Component
{
    public Color Color { get; set; } = Color.Red;

    /// <summary>Names a procedural icon for the host (null or empty: a dot).</summary>
    public string? Icon { get; set; }

    /// <summary>Diameter on the map in reference units.</summary>
    public float Size { get; set; } = 12f;

    public bool Hidden { get; set; }

    public bool IsShown => IsActiveAndEnabled && !Hidden;

    /// <summary>Takes the marker off the map (a sunk ship, a destroyed jet).</summary>
    public void Hide() => Hidden = true;

    public void Show() => Hidden = false;

    protected override void Awake() => World.System<UiSystem>().Register(this);

    protected override void OnDestroy() => World.GetSystem<UiSystem>()?.Unregister(this);
}
