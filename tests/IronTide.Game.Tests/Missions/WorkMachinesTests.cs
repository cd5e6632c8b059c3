/*
 * Plays the work machines scene through its real keys and reads the results from part angles,
 * active bays, animator state and job progress. Each test starts its own scene host with a chosen
 * active character, which decides the machine in use, and disposes of it at the end. Keys are held
 * or tapped first and the host stepped afterwards, since input takes effect only as frames run.
 * Several results are read from static game constants, so they reflect the latest scene to have
 * set them.
 */
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Game.Missions.Crane;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.Missions.Machines;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>The work machines scene as a player meets it: choosing a machine, turning its parts into their limits, the drill and the job.</summary>
public sealed class WorkMachinesTests
{
    /// <summary>
    /// The axis doubles as the index into the Euler angles, so its members must be numbered in the
    /// order of the vector's components. The angle is local to the part's parent, in degrees.
    /// </summary>
    private static float Angle(GameObject part, PartAxis axis) => part.Transform.LocalEulerAngles[(int)axis];

    private static MachineControls Controls(MissionSceneHost mission) => mission.World.FindObjectOfType<MachineControls>()!;

    /// <summary>
    /// Each row: machine, the key that turns the part away from the end, the key that turns it towards it, the
    /// part, its axis, and the angle it is held at once the key has run it into the end of its range (the
    /// cutter's tool stops just short of 90°, where a pitch past upright reads back as less).
    /// </summary>
    public static TheoryData<int, Key, Key, string, PartAxis, float> Limits => new()
    {
        { 1, Key.A, Key.D, "CutterMainBody", PartAxis.Z, 100f },
        { 1, Key.D, Key.A, "CutterMainBody", PartAxis.Z, 2f },
        { 1, Key.S, Key.W, "CutterHand", PartAxis.X, 50f },
        { 1, Key.Q, Key.E, "CutterTool", PartAxis.X, 89.5f },
        { 2, Key.S, Key.W, "HammerHand", PartAxis.Y, 5f },
        { 2, Key.W, Key.S, "HammerHand", PartAxis.Y, 45f },
        { 2, Key.Q, Key.E, "HammerTool", PartAxis.Y, 45f },
        { 3, Key.A, Key.D, "ExcavatorMainBody", PartAxis.Z, 130f },
        { 3, Key.W, Key.S, "ExcavatorHand", PartAxis.X, 65f },
        { 3, Key.E, Key.Q, "ExcavatorTool", PartAxis.X, 2f },
        { 3, Key.Z, Key.X, "ExcavatorScoop", PartAxis.X, 90f },
        { 4, Key.S, Key.W, "TruckBasket", PartAxis.Z, 100f },
        { 4, Key.W, Key.S, "TruckBasket", PartAxis.Z, 50f },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void A_held_control_turns_the_part_into_the_end_of_its_range_and_no_further(int machine, Key away, Key towards, string part, PartAxis axis, float limit)
    {
        using var mission = new MissionSceneHost(SceneNames.WorkMachines, activeCharacter: machine);
        var go = mission.Find(part);
        // Turning away first proves that the part moves: a part that began at its limit would
        // otherwise pass without turning at all. The gap must exceed 5° before the main check
        // begins.
        mission.Host.Hold(away);
        mission.Host.StepSeconds(0.5f);
        mission.Host.Release(away);
        float before = Angle(go, axis);
        Assert.True(MathF.Abs(before - limit) > 5f, $"{part} stands at {before}");

        mission.Host.Hold(towards);
        // Five seconds is far more than the half second spent turning away, so the key goes on
        // pushing after the part has met its limit. An angle still within 0.6° of the limit shows
        // that it is held there.
        mission.Host.StepSeconds(5f);

        Assert.Equal(limit, Angle(go, axis), 0.6f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 1)]
    public void The_machine_in_use_is_the_active_character_and_number_keys_switch_it(int activeCharacter, int shown)
    {
        using var mission = new MissionSceneHost(SceneNames.WorkMachines, activeCharacter: activeCharacter);
        var controls = Controls(mission);
        // Numbers 0 and 7 name no machine and fall back to 1, while 3 is kept. The corrected
        // number must be written back to the constant, not only used for the bay.
        Assert.Equal(shown, GameConstants.activeCharacter);
        // Comparing the whole list of active bays also proves that the other machines are hidden,
        // not just that the right one is shown.
        Assert.Equal([shown], controls.machines.Where(m => m.Bay.ActiveSelf).Select(m => m.Number));

        mission.Host.Tap(Key.Digit4);
        mission.Host.Step();

        Assert.Equal(4, GameConstants.activeCharacter);
        Assert.Equal([4], controls.machines.Where(m => m.Bay.ActiveSelf).Select(m => m.Number));
        // The animation component has to refer to the basket of the newly chosen machine; with a
        // stale reference the keys would not turn the visible part.
        Assert.Equal(mission.Find("TruckBasket"), mission.World.FindObjectOfType<CraneAnimations>()!.truckBasket);
    }

    [Fact]
    public void Space_runs_the_hammer_s_drill_and_stops_it_and_a_switch_of_machine_stops_it_too()
    {
        using var mission = new MissionSceneHost(SceneNames.WorkMachines, activeCharacter: 2);
        var drill = mission.Find("Drill").GetComponent<Animator>()!;

        mission.Host.Tap(Key.Space);
        // The flag, the animator's parameter and its current state are checked together, after a
        // few steps that give the animator time to change state.
        mission.Host.Step(3);
        Assert.True(GameConstants.drillerCheck);
        Assert.True(drill.GetBool(DrillMotions.RunParameter));
        Assert.Equal(DrillMotions.RunningState, drill.CurrentStateName);

        mission.Host.Tap(Key.Space);
        mission.Host.Step();
        Assert.False(GameConstants.drillerCheck);

        // The drill is started again so that the switch to machine 1 has something to stop.
        mission.Host.Tap(Key.Space);
        mission.Host.Step();
        mission.Host.Tap(Key.Digit1);
        mission.Host.Step();
        Assert.False(GameConstants.drillerCheck);
        Assert.False(drill.GetBool(DrillMotions.RunParameter));
        // With the cutter in use, Space must leave the drill flag alone.
        mission.Host.Tap(Key.Space);
        mission.Host.Step();
        Assert.False(GameConstants.drillerCheck);
    }

    [Fact]
    public void A_drilling_job_counts_a_mark_only_with_the_drill_running_and_its_last_mark_completes_the_level()
    {
        using var mission = new MissionSceneHost(SceneNames.WorkMachines, activeCharacter: 2);
        var job = Controls(mission).Active.Bay.GetComponent<WorkJob>()!;
        var probe = mission.World.CreateObject("Probe");
        // The job measures from this transform, so a bare probe can be put exactly on a mark
        // without steering the hammer there.
        job.tip = probe.Transform;
        // Copied before any work is done, so each block can still be looked up by step number
        // afterwards.
        var blocks = job.cleared.ToArray();

        probe.Transform.Position = job.CurrentMark!.Transform.Position;
        // The tip rests on the mark for 3 s with the drill off, and none of that time may count.
        mission.Host.StepSeconds(3f);
        Assert.Equal(0, job.Done);

        mission.Host.Tap(Key.Space);
        for (int step = 0; step < job.marks.Length; step++)
        {
            // The current mark is read again on each pass because finishing one moves the job on
            // to the next. The extra 0.1 s carries the hold past its threshold despite frame
            // rounding.
            probe.Transform.Position = job.CurrentMark!.Transform.Position;
            mission.Host.StepSeconds(job.holdSeconds + 0.1f);
            Assert.Equal(step + 1, job.Done);
            Assert.False(blocks[step]!.ActiveSelf);
            Assert.True(job.shown[step]!.ActiveSelf);
        }
        // The panel must still be hidden just after the last mark and appear only once the
        // finishing delay has run. That delay has to be longer than the 0.1 s margin above for
        // this check to hold.
        Assert.False(mission.Manager.levelCompletePanel.ActiveSelf);
        mission.Host.StepSeconds(WorkJob.FinishDelay);

        Assert.True(mission.Manager.levelCompletePanel.ActiveSelf);
        Assert.True(GameConstants.isLevelComplete);
    }
}
