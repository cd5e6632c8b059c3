/*
 * Checks that Instantiate makes an independent copy of an object tree, with references, lists and
 * bound actions that pointed inside the tree now pointing inside the copy. BuildTemplate sets up a
 * boat whose fields hold such references in several forms, and the tests copy it and compare both
 * sides. Templates stay outside the running world, so only their copies are woken, started and
 * found by tag.
 */
using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class InstantiateTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    private sealed class Boat : Component
    {
        public GameObject? Hull;
        public Transform? Muzzle;
        public Crew? Captain;
        public Crew[] Crew = [];
        public List<Transform> Seats = new();
        public GameObject? Target;
        public int Hits;
        public int Awakes;
        /// <summary>
        /// Set in Start, so it shows whether the captain reference already led to a living object
        /// by the time the copy's own code first used it.
        /// </summary>
        public bool StartedWithCaptain;

        protected override void Awake() => Awakes++;

        protected override void Start() => StartedWithCaptain = Captain is not null && Captain.GameObject.Alive();
    }

    private sealed class Crew : Component
    {
        public Boat? Ship;
        public int Salutes;

        public void Salute() => Salutes++;
    }

    private sealed class Panel : Component
    {
        public List<Action> OnClick { get; } = new();
    }

    /// <summary>
    /// The fields cover a game object, a transform, a component, an array and a list, all inside
    /// the tree, and one target outside it. The crew also point back to the boat, so copying has to
    /// cope with references that form a circle.
    /// </summary>
    private GameObject BuildTemplate(GameObject outside)
    {
        var root = _world.CreateTemplate("boat");
        root.Tag = "Enemy";
        var hull = _world.CreateObject("hull", root.Transform);
        var muzzle = _world.CreateObject("muzzle", hull.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, 1, 2);
        var boat = root.AddComponent<Boat>();
        var a = _world.CreateObject("a", hull.Transform).AddComponent<Crew>();
        var b = _world.CreateObject("b", hull.Transform).AddComponent<Crew>();
        a.Ship = boat;
        b.Ship = boat;
        boat.Hull = hull;
        boat.Muzzle = muzzle.Transform;
        boat.Captain = a;
        boat.Crew = [a, b];
        boat.Seats = [a.Transform, b.Transform];
        boat.Target = outside;
        return root;
    }

    [Fact]
    public void References_inside_the_copied_tree_point_into_the_copy_and_outside_ones_are_kept()
    {
        var player = _world.CreateObject("player");
        var template = BuildTemplate(player);
        var copy = _world.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var boat = copy.GetComponent<Boat>()!;

        Assert.Equal("Enemy", copy.Tag);
        Assert.Same(copy.Transform.Find("hull")!.GameObject, boat.Hull);
        Assert.Same(copy.Transform.Find("hull/muzzle"), boat.Muzzle);
        Assert.Same(copy.Transform.Find("hull/a")!.GameObject.GetComponent<Crew>(), boat.Captain);
        Assert.All(boat.Crew, c => Assert.True(c.Transform.IsChildOf(copy.Transform)));
        Assert.All(boat.Crew, c => Assert.Same(boat, c.Ship));
        Assert.All(boat.Seats, s => Assert.True(s.IsChildOf(copy.Transform)));
        Assert.Same(player, boat.Target);
        // The hull has no offset, so the muzzle's place is the copy's position plus its local one:
        // (10, 0, 0) + (0, 1, 2).
        Assert.Equal(new Vector3(10, 1, 2), boat.Muzzle!.Position);

        var original = template.GetComponent<Boat>()!;
        Assert.NotSame(original.Crew, boat.Crew);
        Assert.NotSame(original.Seats, boat.Seats);
        // The lists must be separate objects, not only hold different entries: emptying the copy's
        // list leaves the two seats of the template.
        boat.Seats.Clear();
        Assert.Equal(2, original.Seats.Count);
    }

    [Fact]
    public void A_template_never_runs_and_each_copy_has_its_own_state_and_lifecycle()
    {
        var template = BuildTemplate(_world.CreateObject("player"));
        _world.Frame(0.02f);
        Assert.Equal(0, template.GetComponent<Boat>()!.Awakes);
        // The template carries the tag too, yet the search finds nothing. After two copies are
        // made the count further down is two, not three.
        Assert.Null(_world.FindWithTag("Enemy"));

        var first = _world.Instantiate(template).GetComponent<Boat>()!;
        var second = _world.Instantiate(template).GetComponent<Boat>()!;
        first.Hits = 5;
        _world.Frame(0.02f);

        Assert.Equal(0, second.Hits);
        // The count begins at the template's 0, so 1 means that Awake ran exactly once on this
        // copy.
        Assert.Equal(1, first.Awakes);
        Assert.True(first.StartedWithCaptain);
        Assert.Equal(2, _world.FindGameObjectsWithTag("Enemy").Count);
    }

    [Fact]
    public void An_inactive_child_stays_inactive_in_the_copy_and_copies_go_under_the_given_parent()
    {
        var template = BuildTemplate(_world.CreateObject("player"));
        template.Transform.Find("hull/b")!.GameObject.SetActive(false);
        var holder = _world.CreateObject("holder");
        holder.Transform.Position = new Vector3(0, 5, 0);

        var copy = _world.Instantiate(template, new Vector3(1, 5, 0), Quaternion.Identity, holder.Transform);

        Assert.Same(holder.Transform, copy.Transform.Parent);
        // The position given to Instantiate is in world space even when there is a parent. Under a
        // holder at (0, 5, 0), the world point (1, 5, 0) becomes the local (1, 0, 0).
        Assert.Equal(new Vector3(1, 0, 0), copy.Transform.LocalPosition);
        // The child's own inactive state is copied along, while its sibling under the same hull is
        // active in the copy.
        Assert.False(copy.Transform.Find("hull/b")!.GameObject.ActiveInHierarchy);
        Assert.True(copy.Transform.Find("hull/a")!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Actions_bound_to_components_of_the_tree_call_the_copy_and_other_actions_are_kept()
    {
        var template = _world.CreateTemplate("panel");
        var panel = template.AddComponent<Panel>();
        var crew = _world.CreateObject("crew", template.Transform).AddComponent<Crew>();
        var outside = _world.CreateObject("outside").AddComponent<Crew>();
        // This action is bound to a component inside the template, the next one to a component
        // outside it. Copying must change the target of the first and keep that of the second.
        panel.OnClick.Add(crew.Salute);
        panel.OnClick.Add(outside.Salute);

        var copy = _world.Instantiate(template);
        foreach (var action in copy.GetComponent<Panel>()!.OnClick)
        {
            action();
        }

        // Each Salute counts on the instance it ran on, so the counts show the targets: none on
        // the template's crew, one on the copy's and one on the outside crew, which the copied
        // action still reaches.
        Assert.Equal(0, crew.Salutes);
        Assert.Equal(1, copy.GetComponentInChildren<Crew>()!.Salutes);
        Assert.Equal(1, outside.Salutes);
        Assert.NotSame(panel.OnClick, copy.GetComponent<Panel>()!.OnClick);
    }
}
