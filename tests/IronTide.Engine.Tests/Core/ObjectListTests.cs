using IronTide.Engine.Core;
using IronTide.Engine.Hosting;

namespace IronTide.Engine.Tests.Core;

/// <summary>The world's list of objects after removals: the others keep their order, new ones go last.</summary>
public sealed class ObjectListTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    /// <summary>
    /// Objects o0..o7, o3 with a child c3 (listed after o7); the first frame removes <paramref name="first"/>,
    /// in that order, then n0 is made; the second removes <paramref name="second"/> and makes n1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, new[] { 1 })]
    [InlineData(new[] { 6, 2 }, new[] { 7, 0 })]
    [InlineData(new[] { 3 }, new[] { 4 })]
    [InlineData(new int[0], new[] { 0, 7 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, new int[0])]
    public void RemovalsKeepTheOrderOfTheRest(int[] first, int[] second)
    {
        var objects = Enumerable.Range(0, 8).Select(i => _world.CreateObject($"o{i}")).ToList();
        var child = _world.CreateObject("c3", objects[3].Transform);
        var expected = objects.Select(o => o.Name).Append(child.Name).ToList();

        RemoveThenMake(objects, first, "n0", expected);
        RemoveThenMake(objects, second, "n1", expected);

        Assert.Equal(expected, _world.Objects.Select(o => o.Name).ToList());
        Assert.All(_world.Objects, o => Assert.False(o.IsDestroyed));
    }

    private void RemoveThenMake(List<GameObject> objects, int[] indices, string name, List<string> expected)
    {
        foreach (int i in indices)
        {
            _world.Destroy(objects[i]);
            expected.Remove(objects[i].Name);
            if (i == 3)
            {
                expected.Remove("c3");
            }
        }
        _world.Frame(0.02f);
        _world.CreateObject(name);
        expected.Add(name);
        Assert.Equal(expected, _world.Objects.Select(o => o.Name).ToList());
    }

    /// <summary>
    /// A scene just short of a list's doubling (1,000 objects: room for 1,024): once it has started, shots
    /// and effects made in play find the list's room ready instead of growing it mid-battle.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(1000)]
    public void A_started_scene_leaves_the_list_of_objects_room_for_those_made_in_play(int count)
    {
        var scenes = new SceneCatalogue().Register("crowd", w =>
        {
            for (int i = 0; i < count; i++)
            {
                w.CreateObject($"o{i}");
            }
        });
        var host = new HeadlessHost(scenes, new HeadlessHostOptions());

        host.LoadScene("crowd");
        host.Step(1);

        int objects = host.World.Objects.Count;
        Assert.True(objects >= count);
        Assert.True(host.World.ObjectRoom >= objects + World.ObjectRoomToSpare, $"room for {host.World.ObjectRoom} with {objects} objects");
    }
}
