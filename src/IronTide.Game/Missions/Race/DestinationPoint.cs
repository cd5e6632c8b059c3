using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Level;

namespace IronTide.Game.Missions.Race;

/// <summary>A goal trigger tagged "end" that fails the level when the player drives into it.</summary>
public sealed class DestinationPoint : Component
{
    public const string GoalTag = "end";

    public GamePlayManager gpm = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CompareTag(GoalTag) && other.CompareTag(CheckPoints.PlayerTag))
        {
            gpm.GameOver();
        }
    }
}
