using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Missions.Props;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The lip of a ramp: whatever loose scenery (tagged "environment") passes it is taking off, so the landing
/// effect ahead is armed for its landing.
/// </summary>
public sealed class JumpArm : Component
{
    public jumpEffect landing = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(jumpEffect.GroundTag))
        {
            landing.jumpCheck();
        }
    }
}
