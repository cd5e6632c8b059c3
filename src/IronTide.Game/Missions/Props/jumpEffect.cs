using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Game.Missions.Props;

/// <summary>A landing effect for jumps: once armed by <see cref="jumpCheck"/>, the next landing on scenery shows it for 1.5 s.</summary>
public sealed class jumpEffect : Component
{
    public const string JumpTag = "JumpOver";
    public const string GroundTag = "environment";

    public GameObject Particles = null!;

    /// <summary>Armed: the next landing shows the effect.</summary>
    public bool showParticles;

    public GameObject Camera = null!;

    public void jumpCheck() => showParticles = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CompareTag(JumpTag) && other.CompareTag(GroundTag) && showParticles)
        {
            Particles.SetActive(true);
            showParticles = false;
            Invoke(nameof(restoreEffect), 1.5f);
        }
    }

    public void restoreEffect() => Particles.SetActive(false);
}
