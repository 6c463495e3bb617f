/*
 * Runs whole frames without a display and inspects the draw list that the render system leaves
 * behind. A test sets up cameras and renderers through RenderScene, runs a frame, and reads the
 * passes: one per enabled camera, each with its sorted items. The tests cover culling, sorting,
 * skipped renderers, camera order, blob shadows and the release of destroyed renderers.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Testing;

namespace Fernloft.Engine.Tests.Rendering;

public class RenderSystemTests
{
    /// <summary>
    /// Shared by the tests in this class, so none of them may change it or read it through a
    /// renderer's Material, which would swap in an instance.
    /// </summary>
    private static readonly Material Opaque = new(ShaderCatalog.Toon);

    /// <summary>
    /// Runs one frame and returns its pass. It fails unless exactly one camera drew, so tests with
    /// several cameras read DrawList themselves.
    /// </summary>
    private static DrawPass OnlyPass(HeadlessHost host)
    {
        host.Run();
        return Assert.Single(host.Runtime.DrawList.Passes);
    }

    [Fact]
    public void Culling_drops_what_the_camera_cannot_see()
    {
        using var host = new HeadlessHost();
        RenderScene.Camera(Vector3.Zero);
        var ahead = RenderScene.Renderer(new Vector3(0, 0, 10), Opaque, name: "Ahead");
        RenderScene.Renderer(new Vector3(0, 0, -10), Opaque, name: "Behind");
        RenderScene.Renderer(new Vector3(0, 0, 5000), Opaque, name: "PastFar");
        var hidden = RenderScene.Renderer(new Vector3(2, 0, 10), Opaque, name: "OtherLayer");
        hidden.Entity.Layer = 5;
        // Clears bit 5 and leaves the other layers visible. The renderer on layer 5 stands in
        // front of the camera, so the mask is what drops it.
        host.Runtime.System<RenderSystem>().Cameras[0].CullingMask = ~(1 << 5);

        var pass = OnlyPass(host);

        var item = Assert.Single(pass.Items);
        Assert.Same(ahead.Mesh, item.Mesh);
    }

    [Fact]
    public void A_renderer_drawn_once_and_then_destroyed_is_not_kept_by_the_system()
    {
        using var host = new HeadlessHost();
        RenderScene.Camera(Vector3.Zero);
        var gone = DrawThenDestroy(host);

        // The weak reference says something only after a full collection, because an unreachable
        // object can stay in memory until then.
        Reachability.CollectFully();

        Assert.False(gone.TryGetTarget(out _), "a destroyed renderer is still reachable from the render system");
    }

    // Kept apart so that no local of the test's own frame holds the renderer; it is the last one prepared.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<MeshRenderer> DrawThenDestroy(HeadlessHost host)
    {
        RenderScene.Renderer(new Vector3(0, 0, 10), Opaque, name: "Stays");
        var doomed = RenderScene.Renderer(new Vector3(1, 0, 10), Opaque, name: "Doomed");
        Assert.Equal(2, OnlyPass(host).Items.Count);
        EngineObject.Destroy(doomed.Entity);
        // Extra frames let the destruction take effect and let the system replace what it held
        // from the earlier frame.
        host.Run(2);
        Assert.Single(OnlyPass(host).Items);
        return new WeakReference<MeshRenderer>(doomed);
    }

    [Fact]
    public void Culling_keeps_what_the_bend_brings_into_view()
    {
        using var host = new HeadlessHost();
        RenderScene.Camera(Vector3.Zero);
        // Straight, this sits far above the view; bent down by 0.01 * 50^2 = 25 it is in plain sight.
        RenderScene.Renderer(new Vector3(0, 30, 50), Opaque);
        Assert.Empty(OnlyPass(host).Items);

        var render = host.Runtime.System<RenderSystem>();
        render.Curvature = new Vector2(0, 0.01f);
        Assert.Single(OnlyPass(host).Items);

        // The bend grows with the square of the distance from this origin. From z 60 the object is
        // only 10 away, so it drops by 0.01 * 10^2 = 1 to height 29 and is out of view again.
        render.BendOrigin = new Vector3(0, 0, 60);
        Assert.Empty(OnlyPass(host).Items);
    }

    /// <summary>
    /// Queue comes first, then sorting order, then depth. Each renderer has its own distance, so
    /// the list of depths identifies the items.
    /// </summary>
    [Fact]
    public void Items_sort_by_queue_then_opaque_near_first_and_transparent_far_first()
    {
        using var host = new HeadlessHost();
        RenderScene.Camera(Vector3.Zero);
        var glass = new Material(ShaderCatalog.UnlitTransparent);
        var sky = new Material(ShaderCatalog.Sky);
        RenderScene.Renderer(new Vector3(0, 0, 20), Opaque, name: "FarOpaque");
        RenderScene.Renderer(new Vector3(0, 0, 5), Opaque, name: "NearOpaque");
        RenderScene.Renderer(new Vector3(0, 0, 6), glass, name: "NearGlass");
        RenderScene.Renderer(new Vector3(0, 0, 30), glass, name: "FarGlass");
        var layered = RenderScene.Renderer(new Vector3(0, 0, 40), glass, name: "LayeredGlass");
        layered.SortingOrder = 1;
        RenderScene.Renderer(new Vector3(0, 0, 50), sky, name: "Sky");

        var items = OnlyPass(host).Items;

        var depths = new float[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            depths[i] = items[i].Depth;
        }
        // The sky at 50 leads by its queue, opaque items follow at 5 and 20, then glass at 30 and
        // 6. The glass at 40 is the farthest of its queue but comes last, because its sorting
        // order of 1 outranks distance.
        Assert.Equal(new[] { 50f, 5f, 20f, 30f, 6f, 40f }, depths);
    }

    [Fact]
    public void Empty_meshes_missing_materials_and_disabled_renderers_draw_nothing()
    {
        using var host = new HeadlessHost();
        RenderScene.Camera(Vector3.Zero);
        RenderScene.Renderer(new Vector3(0, 0, 10), null);
        RenderScene.Renderer(new Vector3(0, 0, 10), Opaque, new Mesh("Empty"));
        RenderScene.Renderer(new Vector3(0, 0, 10), Opaque).Enabled = false;
        RenderScene.Renderer(new Vector3(0, 0, 10), Opaque).Entity.SetActive(false);
        var twoParts = RenderScene.Renderer(new Vector3(0, 0, 10), Opaque);
        // Adds a second sub-mesh while the renderer has one material, so sub-mesh 1 has nothing to
        // be drawn with and only sub-mesh 0 appears.
        twoParts.Mesh!.SetIndices(new[] { 0, 1, 2 }, 1);

        var item = Assert.Single(OnlyPass(host).Items);
        Assert.Equal(0, item.SubMesh);
    }

    [Fact]
    public void Cameras_give_passes_in_depth_order_with_their_settings()
    {
        using var host = new HeadlessHost();
        // The camera with the higher depth is created first, so creation order cannot give the
        // expected result by accident.
        var front = RenderScene.Camera(Vector3.Zero, depth: 1);
        front.ClearMode = ClearMode.DepthOnly;
        front.Rect = new Vector4(0, 0, 0.5f, 1);
        RenderScene.Camera(new Vector3(0, 5, 0), depth: -1).ClearMode = ClearMode.Color;
        var off = RenderScene.Camera(Vector3.Zero, depth: 0);
        off.Enabled = false;

        host.Run();

        var passes = host.Runtime.DrawList.Passes;
        Assert.Equal(2, passes.Count);
        Assert.Equal(ClearMode.Color, passes[0].Clear);
        Assert.Equal(new Vector3(0, 5, 0), passes[0].CameraPosition);
        Assert.Equal(ClearMode.DepthOnly, passes[1].Clear);
        Assert.Equal(new Vector4(0, 0, 0.5f, 1), passes[1].Viewport);
    }

    [Fact]
    public void Blob_shadow_lies_on_the_ground_under_its_owner_sized_by_radius()
    {
        using var host = new HeadlessHost();
        var camera = RenderScene.Camera(new Vector3(0, 3, -5));
        // Tilts the camera down: the spot on the ground is 9 ahead and 3 below it, about 18
        // degrees down, and so lies near the middle of the view.
        camera.Transform.EulerAngles = new Vector3(20, 0, 0);
        var owner = new Scenes.Entity("Runner");
        owner.Transform.Position = new Vector3(1, 2, 4);
        var shadow = owner.AddComponent<BlobShadow>();
        shadow.Radius = 0.75f;

        var item = Assert.Single(OnlyPass(host).Items);

        Assert.Equal(ShaderCatalog.BlobShadow, item.Material.Shader);
        var centre = Vector3.Transform(Vector3.Zero, item.World);
        // A unit step along the mesh's X axis must land on the rim, so its length in world space
        // equals the radius.
        var edge = Vector3.Transform(Vector3.UnitX, item.World);
        Assert.Equal(1f, centre.X, 3);
        // The owner is at height 2, yet the shadow lies at height 0. One decimal leaves room for a
        // small lift off the ground.
        Assert.Equal(0f, centre.Y, 1);
        Assert.Equal(4f, centre.Z, 3);
        Assert.Equal(0.75f, Vector3.Distance(centre, edge), 3);
    }
}
