/*
 * Pins down who owns a material when renderers share one. Reading Material swaps the renderer's
 * slot to a private instance, while SharedMaterial shows the slot as it is. The tests change
 * colours through one renderer and check that the shared material and the other renderers keep
 * theirs.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
namespace Fernloft.Engine.Tests.Rendering;

public class MaterialInstanceTests
{
    [Fact]
    public void Material_makes_one_private_instance_and_leaves_the_shared_one_alone()
    {
        using var host = new HeadlessHost();
        var shared = new Material(ShaderCatalog.Toon) { Color = Color.Red };
        var a = RenderScene.Renderer(Vector3.Zero, shared);
        var b = RenderScene.Renderer(Vector3.Zero, shared);

        // The first read makes the instance and stores it in the slot, which is why SharedMaterial
        // returns the same object afterwards.
        var mine = a.Material!;
        mine.Color = Color.Blue;

        Assert.NotSame(shared, mine);
        Assert.Same(mine, a.Material);
        Assert.Same(mine, a.SharedMaterial);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void A_clone_gets_its_own_instance_rather_than_its_sources()
    {
        using var host = new HeadlessHost();
        var shared = new Material(ShaderCatalog.Toon);
        var source = RenderScene.Renderer(Vector3.Zero, shared);
        source.Material!.Color = Color.Green;

        // The source already holds an instance when it is cloned, so the copy must not go on using
        // that one. The mesh, by contrast, stays shared.
        var copy = Entity.Clone(source.Entity).GetComponent<MeshRenderer>()!;
        copy.Material!.Color = Color.Yellow;

        Assert.Equal(Color.Green, source.Material!.Color);
        Assert.Equal(Color.Yellow, copy.Material.Color);
        Assert.Same(source.Mesh, copy.Mesh);
    }

    [Fact]
    public void Materials_instances_every_slot_and_shared_materials_is_a_copy()
    {
        using var host = new HeadlessHost();
        var one = new Material(ShaderCatalog.Toon);
        var two = new Material(ShaderCatalog.Unlit);
        var r = RenderScene.Renderer(Vector3.Zero, null);
        r.SharedMaterials = new Material?[] { one, two, null };

        r.SharedMaterials[0] = two;
        var instances = r.Materials;

        Assert.Equal(3, instances.Length);
        Assert.NotSame(one, instances[0]);
        Assert.Equal(ShaderCatalog.Unlit, instances[1]!.Shader);
        // An empty slot stays null and keeps its place, so indices still match the sub-meshes.
        Assert.Null(instances[2]);
    }
}
