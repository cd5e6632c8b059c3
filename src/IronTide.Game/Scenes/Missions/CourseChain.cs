using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Game.Missions.Obstacles;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// A jib crane on the pavement with a load hanging over the street on a chain of hinged links. The links and
/// the load are loose bodies, so the load swings when something knocks it; a joint breaks when it carries more
/// than <see cref="BreakForce"/>, which the load's own weight swinging never comes near and a car driving into
/// it passes many times over. Every link and the load carry <see cref="ChainBreak"/>: a break fails the level.
/// </summary>
public static class CourseChain
{
    public const string LoadName = "ChainLoad";
    public const int Links = 3;
    public const float LinkLength = 1.15f;
    public const float LinkMass = 5f;
    public const float LoadMass = 10f;
    public const float JibHeight = 6.2f;
    public const float BreakForce = 1500f;

    /// <summary>The load's size: a crate hanging with its bottom at car-roof height.</summary>
    public static readonly Vector3 LoadSize = new(2.2f, 1.4f, 1.4f);

    private static readonly Mesh Link = Mesh.Compose("Chain link",
        MeshPart.At(PrimitiveShape.Box(0.08f, LinkLength, 0.22f), Vector3.Zero),
        MeshPart.At(PrimitiveShape.Box(0.22f, 0.08f, 0.08f), new Vector3(0f, LinkLength * 0.5f, 0f)));

    /// <summary>
    /// Builds the crane with its mast on the pavement of <paramref name="side"/> (−1 west, +1 east) and the load
    /// hanging <paramref name="reach"/> metres in from the mast, at <paramref name="z"/> along the street; returns the load.
    /// </summary>
    public static GameObject Build(World world, Transform parent, MissionStage stage, float side, float z, float reach)
    {
        var palette = stage.Palette;
        float mastX = side * (TownLayout.StreetHalfWidth + 1.2f);
        float tipX = mastX - side * reach;
        var crane = world.CreateObject("JibCrane", parent);
        TownBlockBuilder.Slab(world, crane.Transform, "Mast", new Vector3(mastX, JibHeight * 0.5f + 0.2f, z), new Vector3(0.5f, JibHeight + 0.4f, 0.5f), palette.Cone);
        TownBlockBuilder.Slab(world, crane.Transform, "Jib", new Vector3((mastX + tipX) * 0.5f, JibHeight + 0.25f, z), new Vector3(reach + 0.8f, 0.4f, 0.4f), palette.Cone);
        var mastCollider = crane.AddComponent<BoxCollider>();
        mastCollider.Center = new Vector3(mastX, JibHeight * 0.5f, z);
        mastCollider.Size = new Vector3(0.5f, JibHeight, 0.5f);

        Rigidbody? above = null;
        float top = JibHeight;
        for (int i = 0; i < Links; i++)
        {
            var link = ModelObject.Create(world, crane.Transform, "ChainLink" + i, Link, new Vector3(tipX, top - LinkLength * 0.5f, z), [palette.DarkMetal]);
            above = Hang(link, above, LinkMass, LinkLength * 0.5f);
            top -= LinkLength;
        }

        var load = ModelObject.Create(world, crane.Transform, LoadName, Mesh.Compose("Crane load",
                MeshPart.At(PrimitiveShape.Box(LoadSize), Vector3.Zero),
                MeshPart.At(PrimitiveShape.Box(LoadSize.X + 0.06f, 0.2f, LoadSize.Z + 0.06f), new Vector3(0f, 0.35f, 0f), materialSlot: 1),
                MeshPart.At(PrimitiveShape.Box(LoadSize.X + 0.06f, 0.2f, LoadSize.Z + 0.06f), new Vector3(0f, -0.35f, 0f), materialSlot: 1)),
            new Vector3(tipX, top - LoadSize.Y * 0.5f, z), [palette.Barrel, palette.DarkMetal]);
        load.AddComponent<BoxCollider>().Size = LoadSize;
        Hang(load, above, LoadMass, LoadSize.Y * 0.5f);
        return load;
    }

    /// <summary>A loose body hinged at its top (<paramref name="anchorUp"/> above its centre) to the one above, or to the jib.</summary>
    private static Rigidbody Hang(GameObject go, Rigidbody? above, float mass, float anchorUp)
    {
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.AngularDrag = 0.5f;
        var joint = go.AddComponent<HingeJoint>();
        joint.ConnectedBody = above;
        joint.Anchor = new Vector3(0f, anchorUp, 0f);
        joint.BreakForce = BreakForce;
        go.AddComponent<ChainBreak>();
        return body;
    }
}
