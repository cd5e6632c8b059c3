/*
 * Small worlds that differ in one respect are hashed and compared, to pin down which differences
 * the state hash takes in and which it rounds away. WorldWith builds a world and runs one frame,
 * and Hash turns its state into text. Each comparison builds fresh worlds, so equal hashes also
 * show that nothing particular to one instance leaks in.
 */
using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class StateHasherTests
{
    private static World WorldWith(Vector3 position, float yaw, string name = "Boat", bool active = true)
    {
        var world = new World();
        world.CreateObject("Sea");
        var boat = world.CreateObject(name);
        boat.Transform.Position = position;
        boat.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        boat.SetActive(active);
        world.Frame(1f / 60f);
        return world;
    }

    private static string Hash(World world) => StateHasher.Of(world).ToString();

    [Fact]
    public void The_same_state_gives_the_same_sixteen_hex_digits()
    {
        string a = Hash(WorldWith(new Vector3(1f, 2f, 3f), 30f));
        Assert.Equal(a, Hash(WorldWith(new Vector3(1f, 2f, 3f), 30f)));
        Assert.Matches("^[0-9a-f]{16}$", a);
    }

    /// <summary>
    /// Pairs on either side of a tolerance: 0.2 mm and 0.02° must be lost, 3 mm and 0.3° must show.
    /// A coarser or finer rounding breaks one row of a pair.
    /// </summary>
    public static TheoryData<string, Vector3, float, string, bool, bool> Changes() => new()
    {
        // what, position, yaw, name, active, hash differs from the reference
        { "0.2 mm away", new Vector3(1.0002f, 2f, 3f), 30f, "Boat", true, false },
        { "3 mm away", new Vector3(1.003f, 2f, 3f), 30f, "Boat", true, true },
        { "turned 0.02°", new Vector3(1f, 2f, 3f), 30.02f, "Boat", true, false },
        { "turned 0.3°", new Vector3(1f, 2f, 3f), 30.3f, "Boat", true, true },
        { "renamed", new Vector3(1f, 2f, 3f), 30f, "Ship", true, true },
        { "switched off", new Vector3(1f, 2f, 3f), 30f, "Boat", false, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_differences_a_player_could_see_change_the_hash(string what, Vector3 position, float yaw, string name, bool active, bool differs)
    {
        string reference = Hash(WorldWith(new Vector3(1f, 2f, 3f), 30f));
        string changed = Hash(WorldWith(position, yaw, name, active));
        Assert.True(differs == (reference != changed), what);
    }

    [Fact]
    public void Extra_state_and_time_are_part_of_it()
    {
        var world = WorldWith(Vector3.Zero, 0f);
        string before = StateHasher.Of(world, (h, _) => h.Add(3)).ToString();
        Assert.NotEqual(before, StateHasher.Of(world, (h, _) => h.Add(4)).ToString());
        // Nothing in this world moves by itself, so the time that passed is what sets the next
        // hash apart, with the added value back at 3.
        world.Frame(1f / 60f);
        Assert.NotEqual(before, StateHasher.Of(world, (h, _) => h.Add(3)).ToString());
    }
}
