using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Game.Scenes.Town;

/// <summary>
/// Keeps a street vehicle on its street: once it has driven past <see cref="HalfLength"/> from the street's
/// middle along X it comes back in at the other end, in its lane.
/// </summary>
public sealed class TrafficLoop : Component
{
    public float HalfLength = TownLayout.CrossHalfLength;

    protected override void Update()
    {
        var p = Transform.Position;
        if (MathF.Abs(p.X) > HalfLength)
        {
            Transform.Position = new Vector3(-MathF.Sign(p.X) * HalfLength, p.Y, p.Z);
        }
    }
}
