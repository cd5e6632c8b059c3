using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// A map widget: shows every shown <see cref="MinimapMarker"/> around <see cref="Target"/> (the world
/// origin when none), world +x to the right and world +z up, or the target's heading up when
/// <see cref="RotateWithTarget"/>. <see cref="WorldRadius"/> world units reach from the centre to the
/// edge (the inscribed circle when <see cref="Circular"/>, the rectangle's half sizes otherwise).
/// The background is drawn in <see cref="Graphic.Color"/>; the host draws <see cref="GetBlips()"/> over it.
/// </summary>
public sealed class Minimap : Graphic
{
    public Minimap() => RaycastTarget = false;

    public Transform? Target { get; set; }

    public float WorldRadius { get; set; } = 150f;

    public bool RotateWithTarget { get; set; }

    public bool Circular { get; set; } = true;

    /// <summary>Markers out of range stay at the edge (false: they are left out).</summary>
    public bool ClampToEdge { get; set; } = true;

    /// <summary>The markers to draw, in registration order, with their window positions.</summary>
    public List<MinimapBlip> GetBlips()
    {
        var blips = new List<MinimapBlip>();
        GetBlips(blips);
        return blips;
    }

    /// <summary>Adds the markers to draw to <paramref name="blips"/>, as <see cref="GetBlips()"/> lists them, without allocating.</summary>
    public void GetBlips(List<MinimapBlip> blips)
    {
        var ui = World.GetSystem<UiSystem>();
        if (ui is null || WorldRadius <= 0f)
        {
            return;
        }
        var placement = Placement;
        var rect = placement.ScreenRect;
        var half = rect.Size * 0.5f;
        if (Circular)
        {
            half = new Vector2(MathF.Min(half.X, half.Y));
        }
        var centre = Target?.Position ?? Vector3.Zero;
        var turn = RotateWithTarget && Target is not null
            ? Quaternion.Inverse(MathUtil.FromEuler(0f, Target.EulerAngles.Y, 0f))
            : Quaternion.Identity;
        foreach (var marker in ui.Markers)
        {
            if (!marker.IsShown)
            {
                continue;
            }
            var offset = Vector3.Transform(marker.Transform.Position - centre, turn);
            // Map units: 1 is the edge; screen y grows downwards, world +z goes up the map.
            var onMap = new Vector2(offset.X, -offset.Z) / WorldRadius;
            float reach = Circular ? onMap.Length() : MathF.Max(MathF.Abs(onMap.X), MathF.Abs(onMap.Y));
            bool atEdge = reach > 1f;
            if (atEdge)
            {
                if (!ClampToEdge)
                {
                    continue;
                }
                onMap /= reach;
            }
            blips.Add(new MinimapBlip(marker, rect.Center + onMap * half, marker.Size * placement.PixelScale, atEdge));
        }
    }
}
