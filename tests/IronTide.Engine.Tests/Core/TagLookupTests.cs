/*
 * Lookup by tag is checked against changes made after objects joined the world: late tagging,
 * retagging, destroying, switching off and copying from a template. The tests share one world per
 * test instance, and Tagged makes an object and tags it at once.
 */
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class TagLookupTests
{
    private readonly World _world = new();

    private GameObject Tagged(string name, string tag)
    {
        var go = _world.CreateObject(name);
        go.Tag = tag;
        return go;
    }

    [Fact]
    public void Objects_are_found_by_tag_in_the_order_they_joined_even_when_tagged_later()
    {
        var a = Tagged("a", "enemy");
        var b = _world.CreateObject("b");
        var c = Tagged("c", "enemy");
        // Tagged last, yet expected between a and c: the order is that of joining, not of tagging.
        b.Tag = "enemy";

        Assert.Equal(["a", "b", "c"], _world.FindGameObjectsWithTag("enemy").Select(o => o.Name));
        Assert.Same(a, _world.FindWithTag("enemy"));
        c.Tag = "friend";
        Assert.Equal(["a", "b"], _world.FindGameObjectsWithTag("enemy").Select(o => o.Name));
        Assert.Same(c, _world.FindWithTag("friend"));
    }

    [Fact]
    public void Destroyed_and_inactive_objects_are_not_found_and_copies_of_templates_are()
    {
        var template = _world.CreateTemplate("bullet");
        template.Tag = "bullet";
        var first = _world.Instantiate(template);
        var second = _world.Instantiate(template);
        var untagged = _world.CreateObject("plain");

        _world.Destroy(first);
        // The frame carries out the removal asked for above, before the lookups.
        _world.Frame(0.02f);
        second.SetActive(false);

        Assert.Empty(_world.FindGameObjectsWithTag("bullet"));
        second.SetActive(true);
        // The full result is compared, so the template, which has the same tag, is shown to be
        // left out.
        Assert.Equal([second], _world.FindGameObjectsWithTag("bullet"));
        Assert.Contains(untagged, _world.FindGameObjectsWithTag(GameObject.Untagged));
        Assert.DoesNotContain(template, _world.FindGameObjectsWithTag(GameObject.Untagged));
    }
}
