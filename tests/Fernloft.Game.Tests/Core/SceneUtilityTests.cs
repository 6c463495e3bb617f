/*
 * Tests the shared helpers for scenes: switching and destroying objects, copying components and
 * templates, setting material properties, and questions of geometry and visibility. Each test
 * builds its few entities on a fresh headless host, so nothing carries over between them. Many
 * cases pin what happens on null, destroyed or unsuitable input, where the helpers skip the work
 * or return null and do not throw.
 */
using System.Numerics;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.UI;

namespace Fernloft.Game.Tests.Core;

public class SceneUtilityTests
{
    /// <summary>
    /// A square of 2 by 2 around the origin in the XY plane, made of two triangles, gives the
    /// visibility test something to draw.
    /// </summary>
    private static Mesh Quad()
    {
        var mesh = new Mesh { Positions = new[] { new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0) } };
        mesh.SetIndices(new[] { 0, 1, 2, 0, 2, 3 });
        return mesh;
    }

    [Fact]
    public void Switching_skips_missing_and_destroyed_objects_and_walks_a_group_in_order()
    {
        using var host = new HeadlessHost();
        var a = new Entity("a");
        var gone = new Entity("gone");
        // DestroyNow takes effect immediately, so the group below holds a reference that is not
        // null but whose object is already gone.
        EngineObject.DestroyNow(gone);
        CoreSharedUtils.SetActiveUIGroup(new Entity?[] { a, null, gone }, false);
        CoreSharedUtils.SetActive((Transform?)null, true);
        Assert.False(a.ActiveSelf);
        CoreSharedUtils.SetActive(a.Transform, true);
        Assert.True(a.ActiveSelf);
    }

    [Fact]
    public void Renderers_of_a_hierarchy_come_depth_first_and_the_root_only_when_asked()
    {
        using var host = new HeadlessHost();
        var root = new Entity("root");
        var rootRenderer = root.AddComponent<MeshRenderer>();
        var first = Entity.Create("first", root.Transform);
        var deep = Entity.Create("deep", first.Transform).AddComponent<MeshRenderer>();
        var second = Entity.Create("second", root.Transform).AddComponent<MeshRenderer>();
        Entity.Create("bare", root.Transform);

        // The renderer under first comes before second because a child's whole subtree is visited
        // before its next sibling. Entities without a renderer, such as first and bare, leave no
        // gap.
        Assert.Equal(new[] { deep, second }, SharedUtils.GetRenderers(root.Transform, false));
        Assert.Equal(new[] { rootRenderer, deep, second }, SharedUtils.GetRenderers(root.Transform, true));
    }

    [Fact]
    public void Destroying_children_removes_all_of_them_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var root = new Entity("root");
        var children = new[] { Entity.Create("1", root.Transform), Entity.Create("2", root.Transform), Entity.Create("3", root.Transform) };
        SharedUtils.DestroyChildren(root.Transform);
        // Destruction is put off to the end of the frame, so all three children are still attached
        // here and code in the same frame still meets them.
        Assert.Equal(3, root.Transform.ChildCount);
        host.Run();
        Assert.All(children, c => Assert.False(c.Exists()));
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void Copying_a_component_takes_its_settings_only_between_equal_classes()
    {
        using var host = new HeadlessHost();
        var source = new Entity("source").AddComponent<AudioSource>();
        source.Volume = 0.25f;
        source.Pitch = 1.5f;
        source.Loop = true;
        source.MaxDistance = 40f;
        var voice = CoreSharedUtils.AddComponentCopy(new Entity("voice"), source);
        Assert.Equal((0.25f, 1.5f, true, 40f), (voice.Volume, voice.Pitch, voice.Loop, voice.MaxDistance));

        var box = new Entity("box").AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 3, 4);
        box.IsTrigger = true;
        var copy = CoreSharedUtils.AddComponentCopy(new Entity("copy"), box);
        Assert.Equal(new Vector3(2, 3, 4), copy.Size);

        // Both variables are declared as Collider, so the call compiles; the classes at run time
        // differ, which gives null and leaves the target's size at its default of one.
        Collider sphere = new Entity("sphere").AddComponent<SphereCollider>();
        Collider other = new Entity("other").AddComponent<BoxCollider>();
        Assert.Null(CoreSharedUtils.CopyComponent(sphere, other));
        Assert.Equal(Vector3.One, ((BoxCollider)other).Size);
    }

    [Fact]
    public void An_instance_of_a_component_template_is_the_copy_s_matching_component_where_asked()
    {
        using var host = new HeadlessHost();
        var template = Entity.CreateTemplate("pickup");
        template.AddComponent<BoxCollider>();
        // The template carries two colliders of the same class. The size of 5 set on the second
        // shows that the copy's second collider is returned and not its first.
        var second = template.AddComponent<BoxCollider>();
        second.Size = new Vector3(5, 5, 5);
        var copy = SharedUtils.Instantiate(second, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.NotNull(copy);
        Assert.NotSame(second, copy);
        Assert.Equal(new Vector3(5, 5, 5), copy.Size);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // Without a position the instance is placed at the origin, and a null template gives null.
        var entity = Assert.IsType<Entity>(CoreSharedUtils.Instance(template));
        Assert.Equal(Vector3.Zero, entity.Transform.Position);
        Assert.Null(SharedUtils.Instance(null));
    }

    [Fact]
    public void Colour_and_texture_properties_change_only_where_the_material_has_them()
    {
        using var host = new HeadlessHost();
        var material = new Material(ShaderCatalog.Unlit);
        SharedUtils.SetMatParam(material, "_RimColor", Color.Red);
        // A colour the shader lacks is not added to the material, so a wrong name changes nothing.
        Assert.False(material.Vectors.ContainsKey("_RimColor"));
        SharedUtils.SetMatParam(material, "_Color", Color.Red);
        Assert.Equal(Color.Red, material.Color);

        var old = new Texture2D(1, 1);
        var fresh = new Texture2D(1, 1);
        // A texture is only replaced, never introduced: the first call does nothing because the
        // slot is empty, and the second works once old is in it.
        SharedUtils.SetTexture(material, "_MainTex", fresh);
        Assert.Null(material.MainTexture);
        material.MainTexture = old;
        SharedUtils.SetTexture(material, "_MainTex", fresh);
        Assert.Same(fresh, material.MainTexture);
        SharedUtils.SetMatParam(null, "_Color", Color.Red);

        Assert.Equal(new Color(53 / 255f, 83 / 255f, 133 / 255f), SharedUtils.colorIsSapphireLabel);
        // Channels are given from 0 to 255, so an alpha of 51 becomes 51 / 255 = 0.2.
        Assert.Equal(0.2f, SharedUtils.SetColor(0, 0, 0, 51).A, 5);
    }

    /// <summary>
    /// The host's screen is 540 by 960. Zero is inside and the full width or height is outside, so
    /// 539.9 passes and 540 fails. Depth is ignored, even when negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, true)]
    [InlineData(539.9f, 959.9f, 0f, true)]
    [InlineData(540f, 0f, 0f, false)]
    [InlineData(0f, 960f, 0f, false)]
    [InlineData(-0.1f, 10f, 0f, false)]
    public void Points_on_the_screen_lie_inside_its_pixels(float x, float y, float z, bool expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, SharedUtils.PointOnScreen(new Vector3(x, y, z)));
    }

    [Fact]
    public void Geometry_helpers_ignore_rotation_and_keep_a_mirrored_rectangle_negative()
    {
        using var host = new HeadlessHost();
        // The scale applies before the translation: X goes from 1 to -1 and then to 9, and the
        // width from 3 to -3. The rectangle thus runs from 9 back to 6, and callers must expect a
        // negative width.
        var mirrored = SharedUtils.TransformRectWithMatrix(new UiRectangle(1, 2, 3, 4), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(10, 0, 0));
        Assert.Equal((9f, 2f, -3f, 4f), (mirrored.X, mirrored.Y, mirrored.Width, mirrored.Height));

        var entity = new Entity("box");
        entity.Transform.Position = new Vector3(10, 0, 0);
        entity.Transform.LocalScale = new Vector3(2, 1, 1);
        entity.Transform.EulerAngles = new Vector3(0, 45, 0);
        var box = entity.AddComponent<BoxCollider>();
        box.Center = new Vector3(1, 0, 0);
        box.Size = new Vector3(1, 2, 4);
        for (var i = 0; i < 200; i++)
        {
            // The centre lies at 10 + 1 * 2 = 12 and the half width is 1 * 2 / 2 = 1, hence 11 to
            // 13. The bounds for Y and Z are half of 2 and half of 4, as if the entity had not
            // been turned by 45 degrees.
            var p = SharedUtils.GetRandomPointInBoxCollider(box);
            Assert.InRange(p.X, 11f, 13f);
            Assert.InRange(p.Y, -1f, 1f);
            Assert.InRange(p.Z, -2f, 2f);
        }
    }

    [Fact]
    public void A_renderer_is_visible_only_in_front_of_a_camera_that_draws_its_layer()
    {
        using var host = new HeadlessHost();
        // The mask has every bit set except that of layer 5, the layer given to hidden below.
        new Entity("camera").AddComponent<Camera>().CullingMask = ~(1 << 5);
        MeshRenderer Place(string name, float z, int layer = 0)
        {
            var e = new Entity(name) { Layer = layer };
            e.Transform.Position = new Vector3(0, 0, z);
            var r = e.AddComponent<MeshRenderer>();
            r.Mesh = Quad();
            return r;
        }
        var ahead = Place("ahead", 10);
        var behind = Place("behind", -10);
        var hidden = Place("hidden", 10, layer: 5);
        // One visible renderer is enough for the whole set, and a null entry is skipped.
        Assert.True(SharedUtils.IsVisible(new MeshRenderer?[] { behind, null, ahead }));
        Assert.False(SharedUtils.IsVisible(new MeshRenderer?[] { behind, hidden }));
        // A disabled renderer does not count as visible, although it still stands in front of the
        // camera.
        ahead.Enabled = false;
        Assert.False(CoreSharedUtils.IsVisible(new List<MeshRenderer?> { ahead }));
    }
}
