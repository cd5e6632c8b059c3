using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Desktop.Showcase;

/// <summary>Keeps its object on the active sea: at the wave height, pitched and rolled with the surface.</summary>
internal sealed class Floater : Component
{
    /// <summary>How far the object's origin sits above the surface.</summary>
    public float Freeboard { get; set; }

    /// <summary>Half the object's length and width, where the surface slope is sampled.</summary>
    public Vector2 HalfSize { get; set; } = new(1f, 2f);

    public float Heading { get; set; }

    protected override void LateUpdate()
    {
        var waters = World.System<RenderSystem>().Waters.Items;
        if (waters.Count == 0)
        {
            return;
        }
        var water = waters[0];
        var p = Transform.Position;
        var heading = MathUtil.FromEuler(0f, Heading, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, heading) * HalfSize.Y;
        var right = Vector3.Transform(Vector3.UnitX, heading) * HalfSize.X;
        float bow = water.HeightAt(p.X + forward.X, p.Z + forward.Z);
        float stern = water.HeightAt(p.X - forward.X, p.Z - forward.Z);
        float port = water.HeightAt(p.X - right.X, p.Z - right.Z);
        float starboard = water.HeightAt(p.X + right.X, p.Z + right.Z);
        float height = (bow + stern + port + starboard) * 0.25f;
        float pitch = -MathF.Atan2(bow - stern, 2f * HalfSize.Y) * MathUtil.Rad2Deg;
        float roll = MathF.Atan2(starboard - port, 2f * HalfSize.X) * MathUtil.Rad2Deg;
        Transform.Position = new Vector3(p.X, height + Freeboard, p.Z);
        Transform.Rotation = MathUtil.FromEuler(pitch, Heading, roll);
    }
}
