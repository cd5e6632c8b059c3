using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Game.Missions.Props;

/// <summary>Circles its object about the vertical through the target's starting position, facing it, at 20 × <see cref="speedMod"/> degrees per second.</summary>
public sealed class RotateAround : Component
{
    public GameObject target = null!;

    public float speedMod = 10f;

    private Vector3 point;

    protected override void Start()
    {
        point = target.Transform.Position;
        Transform.LookAt(point);
    }

    protected override void Update() => Transform.RotateAround(point, Vector3.UnitY, 20f * Time.DeltaTime * speedMod);
}
