using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>Raises the alarm (<see cref="GameConstants.isAlert"/>) when the player walks into its trigger.</summary>
public sealed class AlarmTrigger : Component
{
    public const string PlayerTag = "Player";
    public const string AlarmLine = "The alarm is raised";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || GameConstants.isAlert)
        {
            return;
        }
        GameConstants.isAlert = true;
        Log.Info(AlarmLine);
    }
}
