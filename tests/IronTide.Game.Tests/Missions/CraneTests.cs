/*
 * Checks the joint limits that CraneAnimations applies on each frame to the machine chosen by
 * GameConstants.activeCharacter, and its drill switch. The constructor starts level 11 and gives
 * one component the parts of all four machines as plain child objects. A test picks a machine,
 * turns a part, steps the game and compares the local rotation with the expected one. The choice
 * of machine and the entry flag are static fields, so they have to be set before the step.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Game.Missions.Crane;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Missions;

/// <summary>The four machines' parts, each a bare object, held by one crane component.</summary>
public sealed class CraneTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly CraneAnimations _crane;

    public CraneTests()
    {
        _game.Play(11);
        var world = _game.World;
        var machine = world.CreateObject("Machine");
        _crane = machine.AddComponent<CraneAnimations>();
        // The parts are assigned by reflection, so each name in the list has to match a public
        // field of CraneAnimations; a wrong name gives a null field and the constructor throws.
        // The same name is given to the created object.
        foreach (var field in PartFields)
        {
            typeof(CraneAnimations).GetField(field)!.SetValue(_crane, world.CreateObject(field, machine.Transform));
        }
        // The drill is kept out of the list because it needs an Animator, so the rotation checks
        // do not cover it.
        _crane.drill = world.CreateObject("Drill", machine.Transform);
        _crane.drill.AddComponent<Animator>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Static, so it is filled before the constructor reads it, although it is declared further
    /// down.
    /// </summary>
    private static readonly string[] PartFields =
    [
        "cutterMainBody", "cutterHand", "cutterTool", "hammerMainBody", "hammerHand", "hammerTool",
        "excavatorMainBody", "excavatorHand", "excavatorTool", "excavatorScoop", "truckBasket",
    ];

    private GameObject Part(string field) => (GameObject)typeof(CraneAnimations).GetField(field)!.GetValue(_crane)!;

    /// <summary>
    /// Compares rotations and not angles, since one rotation can be written with different Euler
    /// angles. The absolute value is needed because a quaternion and its negative are the same
    /// rotation. A dot product above 0.9999 allows an error of about 1.6 degrees.
    /// </summary>
    private static void AssertRotation(Vector3 expectedEuler, Transform part)
    {
        var expected = MathUtil.FromEuler(expectedEuler);
        float dot = MathF.Abs(Quaternion.Dot(expected, part.LocalRotation));
        Assert.True(dot > 0.9999f, $"expected {expectedEuler}, got {part.LocalEulerAngles}");
    }

    /// <summary>Each row: machine, part, the angle the scene leaves on the part's axis, and where it is held.</summary>
    public static TheoryData<int, string, PartAxis, float, Vector3> Limits => new()
    {
        // from 0 to the lower bound
        { 1, "cutterMainBody", PartAxis.Z, 0f, new Vector3(0f, 0f, 2f) },
        { 1, "cutterHand", PartAxis.X, 0f, new Vector3(50f, 0f, 0f) },
        { 1, "cutterTool", PartAxis.X, 0f, new Vector3(60f, 0f, 0f) },
        { 2, "hammerMainBody", PartAxis.Z, 0f, new Vector3(0f, 0f, 2f) },
        { 2, "hammerHand", PartAxis.Y, 0f, new Vector3(0f, 5f, 0f) },
        { 2, "hammerTool", PartAxis.Y, 0f, new Vector3(0f, 2f, 0f) },
        { 3, "excavatorMainBody", PartAxis.Z, 0f, new Vector3(0f, 0f, 2f) },
        { 3, "excavatorHand", PartAxis.X, 0f, new Vector3(2f, 0f, 0f) },
        { 3, "excavatorTool", PartAxis.X, 0f, new Vector3(2f, 0f, 0f) },
        { 3, "excavatorScoop", PartAxis.X, 0f, new Vector3(2f, 0f, 0f) },
        { 4, "truckBasket", PartAxis.Z, 0f, new Vector3(0f, -90f, 50f) },
        // a small negative turn reads near 360 and goes to the upper bound
        { 1, "cutterMainBody", PartAxis.Z, 350f, new Vector3(0f, 0f, 100f) },
        { 1, "cutterHand", PartAxis.X, 350f, new Vector3(120f, 0f, 0f) },
        { 2, "hammerHand", PartAxis.Y, 350f, new Vector3(0f, 45f, 0f) },
        { 3, "excavatorMainBody", PartAxis.Z, 350f, new Vector3(0f, 0f, 130f) },
        { 3, "excavatorScoop", PartAxis.X, 350f, new Vector3(90f, 0f, 0f) },
        { 4, "truckBasket", PartAxis.Z, 350f, new Vector3(0f, -90f, 100f) },
        // inside the range it stays
        { 2, "hammerTool", PartAxis.Y, 30f, new Vector3(0f, 30f, 0f) },
        { 3, "excavatorHand", PartAxis.X, 40f, new Vector3(40f, 0f, 0f) },
        { 4, "truckBasket", PartAxis.Z, 70f, new Vector3(0f, -90f, 70f) },
    };

    /// <summary>
    /// For cutterHand on X the range is 50 to 120: 0 is raised to 50, and 350 counts as above the
    /// range and comes down to 120. The truck basket is also given -90 on Y, although the test
    /// leaves that angle at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Limits))]
    public void Each_part_of_the_machine_in_use_is_held_in_its_range_on_its_axis(int machine, string field, PartAxis axis, float angle, Vector3 held)
    {
        GameConstants.activeCharacter = machine;
        var angles = Vector3.Zero;
        // The enum value is used as the vector index, so X, Y and Z must be 0, 1 and 2.
        angles[(int)axis] = angle;
        Part(field).Transform.LocalEulerAngles = angles;

        _game.Step();

        AssertRotation(held, Part(field).Transform);
    }

    [Fact]
    public void A_part_turned_by_other_means_is_cut_back_and_its_other_angles_forced_on_the_next_frame()
    {
        GameConstants.activeCharacter = 3;
        // This first step brings the body into its range, so the next one shows a correction in
        // the middle of use: Z goes from 150 to the bound 130, and X 20 and Y 30 go to 0.
        _game.Step();
        var body = Part("excavatorMainBody").Transform;

        body.LocalEulerAngles = new Vector3(20f, 30f, 150f);
        _game.Step();

        AssertRotation(new Vector3(0f, 0f, 130f), body);
    }

    [Fact]
    public void Only_the_machine_in_use_is_held()
    {
        GameConstants.activeCharacter = 2;
        var cutterHand = Part("cutterHand").Transform;
        // An X of 10 is below this part's lower bound of 50, so it would visibly move if the
        // cutter were held while machine 2 is in use.
        cutterHand.LocalEulerAngles = new Vector3(10f, 20f, 0f);

        _game.Step();

        AssertRotation(new Vector3(10f, 20f, 0f), cutterHand);
    }

    /// <summary>
    /// Characters 0 and 5 lie outside machines 1 to 4. Character 1 is a machine, but the entry flag
    /// suspends its limits.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(1, true)]
    public void Nothing_is_held_for_another_character_or_while_the_entry_flag_is_up(int character, bool entry)
    {
        GameConstants.activeCharacter = character;
        GameConstants.entryCheck = entry;
        // Holding a part forces its two other angles, so with all three tilted any limit applied
        // by mistake shows up.
        var tilted = new Vector3(10f, 20f, 30f);
        foreach (var field in PartFields)
        {
            Part(field).Transform.LocalEulerAngles = tilted;
        }

        _game.Step(3);

        Assert.All(PartFields, field => AssertRotation(tilted, Part(field).Transform));
    }

    [Theory]
    [InlineData(new[] { true }, true)]
    [InlineData(new[] { true, false }, false)]
    [InlineData(new[] { false, true }, true)]
    public void The_drill_runs_as_last_asked(bool[] calls, bool running)
    {
        // The last call wins whatever came before it, and no frame is stepped, so the animator
        // parameter and drillerCheck are both set within the call.
        foreach (var call in calls)
        {
            _crane.playDrill(call);
        }

        Assert.Equal(running, _crane.drill.GetComponent<Animator>()!.GetBool("isTrue"));
        Assert.Equal(running, GameConstants.drillerCheck);
    }
}
