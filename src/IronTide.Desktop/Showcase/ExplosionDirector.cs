using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering.Particles;

namespace IronTide.Desktop.Showcase;

/// <summary>Sets off an explosion — a flash of fire and a rising cloud of smoke — at one of the targets every few seconds.</summary>
internal sealed class ExplosionDirector : Component
{
    private float _next = 0.4f;

    public float Interval { get; set; } = 1.4f;

    public ParticleEmitter? Fire { get; set; }

    public ParticleEmitter? Smoke { get; set; }

    public Transform[] Targets { get; set; } = [];

    protected override void Update()
    {
        if (Time.Time < _next || Targets.Length == 0 || Fire is null || Smoke is null)
        {
            return;
        }
        _next = Time.Time + Interval;
        var target = Targets[Random.Range(0, Targets.Length)];
        if (!target.GameObject.Alive())
        {
            return;
        }
        var at = target.Position + Vector3.UnitY * 1.5f;
        Fire.Transform.Position = at;
        Smoke.Transform.Position = at;
        Fire.Emit(60);
        Smoke.Emit(30);
    }
}
