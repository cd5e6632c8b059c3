/*
 * Checks that a removed copy of a template with RecycleCopies set is lent out again as the same
 * object, yet looks and behaves like a newly made one. Template builds the model and SpentCopy
 * uses up one copy, leaving it in the pool. A removal takes effect only when a frame ends, so the
 * tests step the world between Destroy and the next Instantiate. The last tests repeat the
 * comparison with physics, where a reused or prepared copy must fly exactly the path of a fresh
 * one.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Tests.Physics;

namespace IronTide.Engine.Tests.Core;

public sealed class RecycledCopyTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    /// <summary>
    /// Holds one field for each kind of state a copy has to get right: a plain value, references
    /// inside and outside the copied tree, an array, a list, a delegate and a read-only list.
    /// </summary>
    private sealed class Shell : Component
    {
        public int Hits;
        public Transform? Tip;
        public GameObject? Target;
        public int[] Marks = [1, 2, 3];
        public List<Transform> Parts = new();
        public Action? Spent;
        public readonly List<string> Calls = new();
        public bool TipAtStart;

        protected override void Awake() => Calls.Add("Awake");

        protected override void OnEnable() => Calls.Add("OnEnable");

        protected override void Start()
        {
            Calls.Add("Start");
            // Evaluated in Start, so it tells whether the reference and the parent link were
            // already in place when the hook ran, not merely afterwards.
            TipAtStart = Tip is not null && Tip.IsChildOf(Transform);
        }

        protected override void OnDestroy() => Calls.Add("OnDestroy");

        /// <summary>
        /// Adds instead of assigning, so the result shows both what Hits was before and which Shell
        /// the delegate belongs to.
        /// </summary>
        public void Burst() => Hits += 100;
    }

    /// <summary>
    /// Builds the model: a root with a Shell and one child "tip" two units ahead, plus an ordinary
    /// scene object that the Shell refers to.
    /// </summary>
    private (GameObject Template, GameObject Outside) Template()
    {
        var outside = _world.CreateObject("outside");
        var template = _world.CreateTemplate("shell");
        template.Tag = "bullet";
        template.RecycleCopies = true;
        var tip = _world.CreateObject("tip", template.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        var shell = template.AddComponent<Shell>();
        // Tip and Parts point inside the tree, so each copy must refer to its own tip; Target
        // points outside and must stay the same object for all copies.
        shell.Tip = tip.Transform;
        shell.Target = outside;
        shell.Parts.Add(tip.Transform);
        // Bound to the template's own Shell. A copy has to get a delegate bound to itself, or its
        // Burst would raise the template's Hits.
        shell.Spent = shell.Burst;
        return (template, outside);
    }

    /// <summary>Fires a copy, spoils everything a copy can change, and removes it: the next copy comes from the pool.</summary>
    private GameObject SpentCopy(GameObject template)
    {
        var first = _world.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        // Lets Start run, so the copy has been through its full set of hooks before it is spoiled.
        _world.Frame(0.02f);
        var shell = first.GetComponent<Shell>()!;
        shell.Hits = 7;
        shell.Marks[0] = 99;
        shell.Parts.Clear();
        shell.Target = null;
        shell.Enabled = false;
        first.Name = "renamed";
        first.Tag = "spent";
        first.Transform.Find("tip")!.LocalPosition = new Vector3(9f, 9f, 9f);
        _world.Destroy(first);
        // Destroy only marks the copy; the end of this frame moves it to the pool, which the count
        // of 1 confirms.
        _world.Frame(0.02f);
        Assert.Equal(1, _world.RecycledCopiesWaiting);
        return first;
    }

    [Fact]
    public void A_recycled_copy_is_the_same_object_filled_in_again_as_a_fresh_copy_would_be()
    {
        var (template, outside) = Template();
        var spent = SpentCopy(template);
        // Has to be read now: again will be this same object, and its Id changes when it is lent
        // out.
        long spentId = spent.Id;
        var later = _world.CreateObject("later");

        var again = _world.Instantiate(template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        var shell = again.GetComponent<Shell>()!;
        _world.Frame(0.02f);
        shell.Spent!();

        Assert.Same(spent, again);
        Assert.Equal(0, _world.RecycledCopiesWaiting);
        Assert.Equal(("shell", "bullet"), (again.Name, again.Tag));
        Assert.Same(again, _world.FindWithTag("bullet"));
        // Listed where a new copy would be, after everything made before it.
        Assert.Equal([later, again, again.Transform.Find("tip")!.GameObject], _world.Objects.ToList()[^3..]);
        Assert.True(again.Id > later.Id && again.Id > spentId);
        Assert.True(again.Alive());
        // One round of hooks only: entries from the first life, OnDestroy included, must be gone
        // although the list field is read-only.
        Assert.Equal(["Awake", "OnEnable", "Start"], shell.Calls);
        Assert.True(shell.Enabled);
        Assert.True(shell.TipAtStart);
        // Hits goes from the spoiled 7 back to 0, then Spent adds 100. Without the reset it would
        // be 107; with the delegate still bound to the template, 0.
        Assert.Equal(100, shell.Hits);
        Assert.Equal([1, 2, 3], shell.Marks);
        Assert.Same(outside, shell.Target);
        Assert.Same(again.Transform.Find("tip"), Assert.Single(shell.Parts));
        // The copy's position (1,0,0) plus the tip's original offset (0,0,2); the spoiled offset
        // (9,9,9) must not survive.
        Assert.Equal(new Vector3(1f, 0f, 2f), shell.Tip!.Position);

        var original = template.GetComponent<Shell>()!;
        // The copy needs its own array and list. If they were shared, the 99 written into Marks by
        // SpentCopy would show up in the template.
        Assert.NotSame(original.Marks, shell.Marks);
        Assert.NotSame(original.Parts, shell.Parts);
        Assert.Equal(0, original.Hits);
        Assert.Equal([1, 2, 3], original.Marks);
    }

    [Fact]
    public void Copies_made_ahead_wait_outside_the_scene_and_are_lent_out_as_fresh_copies()
    {
        var (template, outside) = Template();
        int objects = _world.Objects.Count;

        _world.PrepareCopies(template, 2);
        // A whole frame passes with the copies waiting, and they still appear neither in the
        // object list nor in tag lookups.
        _world.Frame(0.02f);

        Assert.Equal(2, _world.RecycledCopiesWaiting);
        Assert.Equal(objects, _world.Objects.Count);
        Assert.Null(_world.FindWithTag("bullet"));
        var first = _world.Instantiate(template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        var second = _world.Instantiate(template);
        Assert.Equal(0, _world.RecycledCopiesWaiting);
        _world.Frame(0.02f);
        foreach (var copy in new[] { first, second })
        {
            var shell = copy.GetComponent<Shell>()!;
            // A single round of hooks per copy: the preparation and the frame spent waiting leave
            // no extra entries.
            Assert.Equal(["Awake", "OnEnable", "Start"], shell.Calls);
            Assert.True(shell.TipAtStart);
            Assert.Same(outside, shell.Target);
            Assert.Same(copy.Transform.Find("tip"), Assert.Single(shell.Parts));
        }
        Assert.NotSame(first.GetComponent<Shell>()!.Marks, second.GetComponent<Shell>()!.Marks);
        Assert.Equal(new Vector3(1f, 0f, 2f), first.GetComponent<Shell>()!.Tip!.Position);
        Assert.Equal(2, _world.FindGameObjectsWithTag("bullet").Count);
        // A template that does not have RecycleCopies set cannot have copies prepared.
        Assert.Throws<InvalidOperationException>(() => _world.PrepareCopies(_world.CreateTemplate("plain"), 1));
    }

    [Fact]
    public void A_copy_is_lent_again_only_after_the_frame_it_was_removed_in()
    {
        var (template, _) = Template();
        var first = _world.Instantiate(template);
        _world.Frame(0.02f);
        _world.Destroy(first);

        // The first copy is marked but its frame has not ended, so the pool is empty and a new
        // object must be made.
        var meanwhile = _world.Instantiate(template);

        Assert.NotSame(first, meanwhile);
        _world.Frame(0.02f);
        Assert.Same(first, _world.Instantiate(template));
    }

    [Theory]
    [InlineData("child added")]
    [InlineData("component added")]
    [InlineData("component destroyed")]
    public void A_copy_whose_tree_was_changed_is_not_recycled(string change)
    {
        var (template, _) = Template();
        var first = _world.Instantiate(template);
        _world.Frame(0.02f);
        switch (change)
        {
            case "child added":
                _world.CreateObject("stuck", first.Transform);
                break;
            case "component added":
                first.AddComponent<Shell>();
                break;
            default:
                _world.Destroy(first.GetComponent<Shell>());
                break;
        }
        // Completes the change, including the delayed removal of the component, before the copy
        // itself is destroyed.
        _world.Frame(0.02f);
        _world.Destroy(first);
        _world.Frame(0.02f);

        var next = _world.Instantiate(template);

        // The altered copy is left out of the pool, and its replacement has the template's shape:
        // one tip and one Shell, not the two or none the change produced.
        Assert.NotSame(first, next);
        Assert.NotNull(next.Transform.Find("tip"));
        Assert.Single(next.GetComponents<Shell>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_removed_on_its_own_comes_back_in_its_place_with_its_copy(bool setFreeFirst)
    {
        var (template, _) = Template();
        // A second child after the tip makes position matter: a tip merely appended on return
        // would end up at index 1.
        _world.CreateObject("fin", template.Transform);
        var first = _world.Instantiate(template);
        _world.Frame(0.02f);
        var tip = first.Transform.Find("tip")!;
        if (setFreeFirst)
        {
            // Detached and moved far away, the tip is no longer under the copy when it is
            // destroyed, but must still find its way back.
            tip.SetParent(null);
            tip.Position = new Vector3(40f, 0f, 0f);
            _world.Frame(0.02f);
        }
        _world.Destroy(tip.GameObject);
        _world.Frame(0.02f);
        _world.Destroy(first);
        _world.Frame(0.02f);

        var next = _world.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        _world.Frame(0.02f);

        Assert.Same(first, next);
        Assert.Same(tip, next.Transform.GetChild(0));
        Assert.Equal("fin", next.Transform.GetChild(1).GameObject.Name);
        Assert.Equal(2, next.Transform.ChildCount);
        Assert.True(tip.GameObject.ActiveInHierarchy);
        // Copy at (5,0,0) plus offset (0,0,2); neither the detour to x = 40 nor the detachment
        // leaves a trace.
        Assert.Equal(new Vector3(5f, 0f, 2f), tip.Position);
        Assert.True(next.GetComponent<Shell>()!.TipAtStart);
        Assert.False(tip.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_copy_removed_while_a_piece_of_it_is_still_in_the_world_waits_for_that_piece()
    {
        var (template, _) = Template();
        var first = _world.Instantiate(template);
        _world.Frame(0.02f);
        var tip = first.Transform.Find("tip")!;
        // Being detached, the tip is not destroyed together with the root and lives on in the
        // world.
        tip.SetParent(null);
        _world.Destroy(first);
        _world.Frame(0.02f);

        var meanwhile = _world.Instantiate(template);
        _world.Frame(0.02f);
        // Lending the first copy now would either lack its tip or pull it out of the running
        // scene, so another object is made.
        Assert.NotSame(first, meanwhile);
        Assert.False(tip.GameObject.IsDestroyed);

        _world.Destroy(tip.GameObject);
        // With the last piece removed the copy is complete again and returns to the pool.
        _world.Frame(0.02f);

        var next = _world.Instantiate(template);
        Assert.Same(first, next);
        Assert.Same(tip, next.Transform.Find("tip"));
    }

    [Fact]
    public void Leaving_the_scene_lets_go_of_the_waiting_copies_and_of_its_templates_however_often_it_is_played()
    {
        var catalogue = new SceneCatalogue();
        GameObject? template = null;
        catalogue.Register("range", w =>
        {
            template = w.CreateTemplate("shot");
            template.RecycleCopies = true;
            // Made and removed while the scene is being built; the first frame after loading puts
            // it in the pool, hence the waiting count of 1.
            w.Destroy(w.Instantiate(template));
        });
        catalogue.Register("menu", _ => { });
        var world = new World(new WorldOptions { Catalogue = catalogue }) { RethrowComponentErrors = true };
        // Repeated rounds show that neither waiting copies nor remembered templates pile up from
        // one visit to the next.
        for (int round = 0; round < 5; round++)
        {
            world.Scenes.LoadNow("range");
            world.Frame(0.02f);
            Assert.Equal(1, world.RecycledCopiesWaiting);

            world.Scenes.LoadNow("menu");

            Assert.Equal(0, world.RecycledCopiesWaiting);
            Assert.Equal(0, world.RecycledTemplates);
        }
    }

    /// <summary>A scene with a trigger zone and a shot template, its copies made ahead or not; the shot is fired once it has stepped.</summary>
    private static (Vector3[] Path, int BodiesBefore, int BodiesAfter, int Entered) FireInScene(bool madeAhead)
    {
        var catalogue = new SceneCatalogue();
        // Assigned by the scene's builder, which runs inside LoadNow; neither this nor atZone may
        // be used before that call.
        GameObject template = null!;
        ContactRecorder atZone = null!;
        catalogue.Register("range", w =>
        {
            var zone = w.CreateObject("zone");
            zone.Transform.Position = new Vector3(0f, 0f, 6f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 4f, 1f);
            box.IsTrigger = true;
            atZone = PhysicsScene.Record(zone);
            template = w.CreateTemplate("round");
            template.RecycleCopies = true;
            template.AddComponent<SphereCollider>().Radius = 0.2f;
            PhysicsScene.Body(template, mass: 0.2f, gravity: false);
            if (madeAhead)
            {
                w.PrepareCopies(template, 1);
            }
        });
        var world = new World(new WorldOptions { Catalogue = catalogue }) { RethrowComponentErrors = true };
        world.Scenes.LoadNow("range");
        // The scene steps once before the bodies are counted, so those belonging to a prepared
        // copy are already included.
        world.Frame(0.02f);
        var solver = world.System<PhysicsWorld>().Solver;
        int before = solver.RigidBodies.Count;
        var shot = world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // Pushed once, with gravity off, along z towards the zone centred at z = 6.
        shot.GetComponent<Rigidbody>()!.AddForce(new Vector3(0f, 0f, 300f), ForceMode.Force);
        var path = new Vector3[12];
        for (int i = 0; i < path.Length; i++)
        {
            world.Frame(0.02f);
            path[i] = shot.Transform.Position;
        }
        return (path, before, solver.RigidBodies.Count, atZone.Count("TriggerEnter"));
    }

    [Fact]
    public void A_copy_made_ahead_has_its_solver_body_from_the_scene_start_and_flies_as_a_fresh_one()
    {
        var fresh = FireInScene(madeAhead: false);
        var ahead = FireInScene(madeAhead: true);

        // Firing a fresh shot adds one body to the solver. A prepared shot adds none because its
        // body was counted beforehand, and both runs end with the same total.
        Assert.Equal(fresh.BodiesBefore + 1, fresh.BodiesAfter);
        Assert.Equal(ahead.BodiesBefore, ahead.BodiesAfter);
        Assert.Equal(fresh.BodiesAfter, ahead.BodiesAfter);
        // Compares all twelve positions exactly, without a tolerance, so even a small leftover
        // difference in the body's state fails the test.
        Assert.Equal(fresh.Path, ahead.Path);
        Assert.Equal(1, ahead.Entered);
    }

    [Fact]
    public void A_recycled_projectile_flies_and_enters_a_trigger_as_a_fresh_one_does()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", new Vector3(0f, 0f, 6f), new Vector3(4f, 4f, 1f), trigger: true);
        var atZone = PhysicsScene.Record(zone);
        var template = scene.World.CreateTemplate("round");
        template.RecycleCopies = true;
        template.AddComponent<SphereCollider>().Radius = 0.2f;
        PhysicsScene.Body(template, mass: 0.2f, gravity: false);

        Vector3[] Fire()
        {
            var shot = scene.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            shot.GetComponent<Rigidbody>()!.AddForce(new Vector3(0f, 0f, 300f), ForceMode.Force);
            var path = new Vector3[12];
            for (int i = 0; i < path.Length; i++)
            {
                scene.Step();
                path[i] = shot.Transform.Position;
            }
            scene.World.Destroy(shot);
            // Ends the removal so the shot is back in the pool before the next Fire asks for a
            // copy.
            scene.Step();
            return path;
        }

        // Order matters: the first call finds no waiting copy and makes one, the second gets that
        // one back with the motion of its first flight behind it.
        var fresh = Fire();
        var recycled = Fire();

        Assert.Equal(fresh, recycled);
        // One enter and one exit per flight: the zone must treat the reused shot as a new arrival,
        // not as one it already knows.
        Assert.Equal(2, atZone.Count("TriggerEnter"));
        Assert.Equal(2, atZone.Count("TriggerExit"));
    }
}
