using System.Numerics;
using IronTide.Engine.Physics;
using Jitter2.Collision;

namespace IronTide.Engine.Tests.Physics;

public sealed class CentreInBoxTests
{
    /// <summary>
    /// A 4 x 2 x 6 m trigger box centred 1 m along its object's X, the object turned a quarter about Y; a
    /// 0.5 m sphere centred 0.5 m along its object's Z, that object turned a quarter about X, placed so that
    /// the sphere's centre lies at <paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/> in the
    /// box's own axes from its centre. The sphere overlaps the box in every case; only a centre clear of the
    /// faces by more than 1 cm answers without the exact test.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1.95f, 0f, 0f, true)]
    [InlineData(0f, 0f, 2.95f, true)] // beyond the box's half width in X: a wrong turn would leave it out
    [InlineData(0f, 0.95f, 0f, true)] // a sphere's own offset left out would put its centre above the box
    [InlineData(1.995f, 0f, 0f, false)] // within a centimetre of a face
    [InlineData(2.2f, 0f, 0f, false)] // outside, though the sphere reaches in
    [InlineData(0f, 1.3f, 0f, false)]
    [InlineData(-1.5f, 0.5f, -3.2f, false)]
    public void The_centre_of_a_shape_clearly_inside_a_box_shape_answers_the_overlap(float x, float y, float z, bool holds)
    {
        var scene = new PhysicsScene();
        var boxObject = scene.Box("box", new Vector3(10f, 2f, -4f), new Vector3(4f, 2f, 6f), trigger: true);
        boxObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var box = boxObject.GetComponent<BoxCollider>()!;
        box.Center = new Vector3(1f, 0f, 0f);
        var sphereObject = scene.Sphere("sphere", Vector3.Zero);
        sphereObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var sphere = sphereObject.GetComponent<SphereCollider>()!;
        sphere.Center = new Vector3(0f, 0f, 0.5f);
        var centre = boxObject.Transform.TransformPoint(box.Center + new Vector3(x, y, z));
        sphereObject.Transform.Position = centre - Vector3.Transform(sphere.Center, sphereObject.Transform.Rotation);
        scene.Step();

        var boxShape = box.Shape!;
        var sphereShape = sphere.Shape!;
        Assert.Equal(holds, CentreInBox.Holds(boxShape, sphereShape));
        Assert.False(CentreInBox.Holds(sphereShape, boxShape));
        var a = boxShape.RigidBody;
        var b = sphereShape.RigidBody;
        Assert.True(NarrowPhase.Overlap(boxShape, sphereShape, a.Orientation, b.Orientation, a.Position, b.Position));
    }
}
