using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Missions.Buildings;
using IronTide.Game.Missions.Terrorists;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// Knocks out an enemy on foot when one of the ape's fists (tagged "Ignore Ragdoll") enters its trigger:
/// a terrorist is hit in the body; a fleeing enemy dies the first time only, so one enemy counts once.
/// </summary>
public sealed class BlowTarget : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CameraShake.BlowTag))
        {
            return;
        }
        GetComponent<Terrorist>()?.hitBody();
        if (GetComponent<EnemyScript>() is { isDead: false } runner)
        {
            runner.Death();
        }
    }
}
