/*
 * Checks which components the lookups of a game object and its world return, and in what order.
 * The small private types give one component several matching types, a class, a base class and an
 * interface, beside an unrelated one.
 */
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class ComponentLookupTests
{
    private interface IMarked;

    private class Base : Component;

    private sealed class Derived : Base, IMarked;

    private sealed class Other : Component;

    private readonly World _world = new();

    [Fact]
    public void A_component_is_found_by_its_class_its_base_classes_and_its_interfaces_and_not_by_others()
    {
        var go = _world.CreateObject("ship");
        var other = go.AddComponent<Other>();
        var derived = go.AddComponent<Derived>();

        Assert.Same(derived, go.GetComponent<Derived>());
        Assert.Same(derived, go.GetComponent<Base>());
        Assert.Same(derived, go.GetComponent<IMarked>());
        // For a type that both components match, the one added first wins. The object's transform
        // is not among the results, as the full list two lines below shows.
        Assert.Same(other, go.GetComponent<Component>());
        Assert.Same(other, go.GetComponent<object>());
        Assert.Equal([other, derived], go.GetComponents<Component>());
        Assert.Null(_world.CreateObject("empty").GetComponent<Base>());
        Assert.False(go.TryGetComponent<IDisposable>(out _));
    }

    [Fact]
    public void Lookups_through_the_tree_skip_destroyed_components_and_keep_depth_first_order()
    {
        var root = _world.CreateObject("root");
        var child = _world.CreateObject("child", root.Transform);
        var grandchild = _world.CreateObject("grandchild", child.Transform);
        // This component would be the first match for both searches below, as it sits on the root.
        // It leaves the lookups once the frame has carried out its destruction.
        var gone = root.AddComponent<Derived>();
        var deep = grandchild.AddComponent<Derived>();
        var near = child.AddComponent<Base>();
        _world.Destroy(gone);
        _world.Frame(0.02f);

        Assert.Same(near, root.GetComponentInChildren<Base>());
        Assert.Same(deep, root.GetComponentInChildren<IMarked>());
        // The deeper component was added first but comes second, so the order follows the tree and
        // not the time of adding.
        Assert.Equal([near, deep], root.GetComponentsInChildren<Base>());
        var seen = new List<IMarked>();
        root.ForEachComponentInChildren<IMarked>(seen.Add);
        Assert.Equal([deep], seen);
        Assert.Same(deep, _world.FindObjectOfType<IMarked>());
    }
}
