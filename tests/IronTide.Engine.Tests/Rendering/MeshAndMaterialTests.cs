/*
 * Checks how meshes count material slots and how MeshRenderer holds its list of materials. The
 * renderer tests share one pattern: fill the list, change an array or a copied object, then
 * compare by reference, because the rule under test is who owns the list and who shares the
 * Material objects in it. The last test covers transparency and cloning of a material.
 */
using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Engine.Tests.Rendering;

public sealed class MeshAndMaterialTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };
    private readonly Material _red = new("Red", Color.Red);
    private readonly Material _green = new("Green", Color.Green);
    private readonly Material _blue = new("Blue", Color.Blue);
    private readonly Material _gold = new("Gold", Color.Gold);

    [Fact]
    public void A_mesh_needs_as_many_slots_as_its_highest_part_slot_plus_one()
    {
        // The box takes the default slot and the sphere slot 2, so the count is 2 + 1 = 3 although
        // no part uses slot 1.
        var mesh = Mesh.Compose("Boat",
            MeshPart.At(PrimitiveShape.Box(1f, 1f, 1f), Vector3.Zero),
            MeshPart.At(PrimitiveShape.Sphere(1f), Vector3.UnitY, materialSlot: 2));
        Assert.Equal(3, mesh.MaterialSlotCount);
        Assert.Throws<ArgumentException>(() => Mesh.Compose("Empty"));
        Assert.Throws<ArgumentException>(() => Mesh.Compose("Bad", new MeshPart(PrimitiveShape.Box(1f, 1f, 1f), Matrix4x4.Identity, -1)));
    }

    [Fact]
    public void Changing_one_slot_by_copy_and_assign_leaves_the_other_slots()
    {
        var renderer = _world.CreateObject("Player").AddComponent<MeshRenderer>();
        renderer.Materials = [_red, _green, _blue];

        // Reading Materials yields a separate array, so the edit below reaches the renderer only
        // through the assignment back.
        var mats = renderer.Materials;
        mats[1] = _gold;
        Assert.Same(_green, renderer.GetMaterial(1));
        renderer.Materials = mats;

        Assert.Equal([_red, _gold, _blue], renderer.Materials);
    }

    [Fact]
    public void The_list_given_to_a_renderer_is_copied()
    {
        var renderer = _world.CreateObject("Player").AddComponent<MeshRenderer>();
        var list = new[] { _red, _green };
        renderer.Materials = list;
        list[0] = _blue;
        Assert.Same(_red, renderer.Material);

        var before = renderer.Materials;
        // Setting slot 3 on a two-entry list grows it to four and leaves the gap at slot 2 null.
        // The array read earlier keeps its length of 2.
        renderer.SetMaterial(3, _gold);
        Assert.Equal(2, before.Length);
        Assert.Equal(4, renderer.MaterialCount);
        Assert.Null(renderer.GetMaterial(2));
        Assert.Same(_gold, renderer.GetMaterial(3));
    }

    [Fact]
    public void A_copy_made_by_instantiate_has_its_own_material_list_but_shares_the_materials()
    {
        var template = _world.CreateTemplate("Boat");
        var original = template.AddComponent<MeshRenderer>();
        original.Materials = [_red, _green];
        var copy = _world.Instantiate(template).GetComponent<MeshRenderer>()!;

        copy.SetMaterial(0, _blue);

        Assert.Same(_red, original.Material);
        Assert.Same(_blue, copy.Material);
        Assert.Same(original.GetMaterial(1), copy.GetMaterial(1));
    }

    [Fact]
    public void A_material_with_alpha_below_full_is_transparent()
    {
        Assert.Equal(Color.FromArgb(255, 0x3C, 0x78, 0xC8), ColorHex.Rgb(0x3C78C8));
        Assert.False(_red.IsTransparent);
        Assert.True(new Material("Glass", Color.FromArgb(128, 200, 220, 255)).IsTransparent);
        // Clone must detach the colour, otherwise recolouring the clone would recolour every user
        // of the red material.
        var clone = _red.Clone();
        clone.Color = Color.FromArgb(10, 1, 2, 3);
        Assert.Equal(Color.Red, _red.Color);
    }
}
