/*
 * Recomputes the HUD line on every update from the mission's shared state, testing the latest
 * stage first so that the first match wins.
 */
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Missions.Garbage;
using IronTide.Game.Missions.Walkers;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions.GarbageRun;

/// <summary>The HUD's status line in the garbage run: what the player is to do next.</summary>
public sealed class GarbageRunStatus : Component
{
    public const string Collect = "PICK UP THE TRASH CAN";
    public const string Wait = "WAIT FOR THE CIVILIAN";
    public const string Loading = "LOADING THE TRUCK";
    public const string Dump = "TO THE JUNK YARD";
    public const string Done = "TRASH COLLECTED";
    public const string Dumped = "GARBAGE DUMPED";

    public Text label = null!;
    public GarbageTruck truck = null!;
    public GarbagePickup pickUp = null!;

    protected override void Update() => label.Content = Line();

    private string Line()
    {
        // Tested before the truck's state because the dump makes the truck kinematic again: Loaded
        // turns false, and the line would fall back to Loading.
        if (GameConstants.isLevelComplete)
        {
            return GarbageRunTrigger.PickUpCompletes(GameConstants.activeLevel) ? Done : Dumped;
        }
        if (GarbageRunTrigger.Loaded(truck))
        {
            return GarbageRunTrigger.PickUpCompletes(GameConstants.activeLevel) ? Done : Dump;
        }
        // GarbagePickup never clears started, so this must follow the Loaded test or Loading would
        // hide Dump.
        if (pickUp.started)
        {
            return Loading;
        }
        // A civilian without a MyWayPoint counts as not leaving, which gives Collect.
        bool leaving = truck.civilian.GetComponent<MyWayPoint>() is { go: true };
        return leaving && !GameConstants.firstObjectiveCleared ? Wait : Collect;
    }
}
