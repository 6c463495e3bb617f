/*
 * Draws small scenes with a GlRenderer and judges the result by pixels read back, by the
 * renderer's counters or by the bytes a frame allocates. Scene supplies a headless host and a
 * camera, the test adds cubes, host.Run() brings the draw list up to date and Render draws it, so
 * a change to the scene needs another Run before the next Render. Points to sample mostly come
 * from the camera's own projection, which ties the picture to the engine's maths. Each test makes
 * its own context, renderer and host; they are disposed in reverse order, so the renderer goes
 * while its context still exists.
 */
using System.Numerics;
using Fernloft.Desktop.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not draw at the
/// same time as others in the GL collection.
/// </summary>
[Collection("GL")]
public class GlRendererTests
{
    private const int W = 90;
    private const int H = 160;
    /// <summary>
    /// In bytes about 26, 51, 230: far enough from red, green and black that Near cannot take one
    /// for another.
    /// </summary>
    private static readonly Color SkyBlue = new(0.1f, 0.2f, 0.9f);

    /// <summary>
    /// Builds a unit cube centred on the origin, with four vertices of its own for each face (24 in
    /// all, 36 indices), so that a corner can carry three different normals. Without normals the
    /// mesh leaves them unset, which lets a test see how the shader copes.
    /// </summary>
    private static Mesh Cube(bool normals)
    {
        var mesh = new Mesh("Cube");
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var idx = new List<int>();
        // Each face wound clockwise seen from outside.
        void Face(Vector3 normal, Vector3 u, Vector3 v)
        {
            // The face's first vertex is the count so far, so it must be read before the four are
            // added: the second face starts at 4 and is indexed 4, 5, 6, 4, 6, 7.
            var b = p.Count;
            var c = normal * 0.5f;
            p.AddRange(new[] { c - (u * 0.5f) - (v * 0.5f), c - (u * 0.5f) + (v * 0.5f), c + (u * 0.5f) + (v * 0.5f), c + (u * 0.5f) - (v * 0.5f) });
            n.AddRange(new[] { normal, normal, normal, normal });
            idx.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
        }
        // For the clockwise winding to hold, u cross v must point against the normal: here X cross
        // Y is +Z and the normal is -Z. Swapping or negating one axis alone would turn the face
        // inside out.
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        mesh.Positions = p.ToArray();
        if (normals)
        {
            mesh.Normals = n.ToArray();
        }
        mesh.SetIndices(idx.ToArray());
        return mesh;
    }

    /// <summary>
    /// Both sky colours are the same and fog is off, so a sky pixel has one known colour at any
    /// height and a cube keeps its own at any distance. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private static (HeadlessHost Host, Camera Camera) Scene()
    {
        var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(W, H, 96);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.ClearMode = ClearMode.Sky;
        var render = host.Runtime.System<RenderSystem>();
        render.SkyTopColor = SkyBlue;
        render.SkyBottomColor = SkyBlue;
        render.FogEnabled = false;
        return (host, camera);
    }

    /// <summary>
    /// Reads the single pixel that holds a screen point. The casts drop the fraction, so 45.9 reads
    /// column 45, and Z, the depth a projection also returns, is ignored.
    /// </summary>
    private static Color Pixel(GlRenderer renderer, Vector3 screen)
    {
        var px = renderer.ReadPixels((int)screen.X, (int)screen.Y, 1, 1);
        return Color.FromBytes(px[0], px[1], px[2], px[3]);
    }

    /// <summary>
    /// Compares red, green and blue but not alpha. The default tolerance of 0.03 is between 7 and 8
    /// steps of a byte, enough to absorb rounding.
    /// </summary>
    private static void Near(Color expected, Color actual, float tolerance = 0.03f)
    {
        Assert.True(
            MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance && MathF.Abs(expected.B - actual.B) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_red_cube_stands_in_front_of_a_blue_sky(int antiAliasing)
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, camera) = Scene();
        using var _ = host;
        host.Runtime.Screen.AntiAliasing = antiAliasing;
        ToyMeshes.Put(Cube(true), new Material(ShaderCatalog.Unlit) { Color = Color.Red }, new Vector3(0, 0, 4));
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        // The centre of the cube lies inside it, so its projection always falls within the drawn
        // outline, whichever face is in front.
        Near(Color.Red, Pixel(renderer, camera.WorldToScreenPoint(new Vector3(0, 0, 4))));
        Near(SkyBlue, Pixel(renderer, new Vector3(2, 2, 0)));
        Near(SkyBlue, Pixel(renderer, new Vector3(W - 3, H - 3, 0)));
        var whole = renderer.ReadPixels(0, 0, W, H);
        Assert.Equal(W * H * 4, whole.Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_later_camera_clearing_depth_draws_over_what_the_first_drew_nearer(int antiAliasing)
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, camera) = Scene();
        using var _ = host;
        host.Runtime.Screen.AntiAliasing = antiAliasing;
        // The masks split the cubes by layer: the first camera takes bit 0 and the second bit 5,
        // so neither draws the other's cube.
        camera.CullingMask = 1 << 0;
        var second = new Entity("Second camera").AddComponent<Camera>();
        second.ClearMode = ClearMode.DepthOnly;
        // The greater depth puts the second camera after the first; the other way round, the sky
        // clear would wipe out the green cube.
        second.Depth = camera.Depth + 1;
        second.CullingMask = 1 << 5;
        ToyMeshes.Put(Cube(true), new Material(ShaderCatalog.Unlit) { Color = Color.Red }, new Vector3(0, 0, 3));
        var far = ToyMeshes.Put(Cube(true), new Material(ShaderCatalog.Unlit) { Color = Color.Green }, new Vector3(0, 0, 6));
        far.Entity.Layer = 5;
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        // The second camera starts from cleared depth, so its far cube covers the near one the first drew.
        Near(Color.Green, Pixel(renderer, camera.WorldToScreenPoint(new Vector3(0, 0, 3))));
        // Clearing depth alone must leave the first camera's colours, so the sky still shows where
        // the second camera drew nothing.
        Near(SkyBlue, Pixel(renderer, new Vector3(2, 2, 0)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void What_a_half_wide_camera_leaves_is_black_whatever_the_last_frame_drew(int antiAliasing)
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, camera) = Scene();
        using var _ = host;
        host.Runtime.Screen.AntiAliasing = antiAliasing;
        host.Run();
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
        // Proves the right side was blue in the first frame; otherwise black there later would not
        // show that old colours are cleared.
        Near(SkyBlue, Pixel(renderer, new Vector3(W - 3, H / 2, 0)));

        // The rectangle is x, y, width and height as shares of the screen: half of 90 columns is
        // 45, so column 3 stays inside and column 87 falls outside.
        camera.Rect = new Vector4(0, 0, 0.5f, 1);
        host.Run();
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        Near(SkyBlue, Pixel(renderer, new Vector3(3, H / 2, 0)));
        Near(Color.Black, Pixel(renderer, new Vector3(W - 3, H / 2, 0)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void Multisampled_edges_blend_with_what_is_behind(int antiAliasing, bool blended)
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, _) = Scene();
        using var __ = host;
        host.Runtime.Screen.AntiAliasing = antiAliasing;
        var cube = ToyMeshes.Put(Cube(true), new Material(ShaderCatalog.Unlit) { Color = Color.Red }, new Vector3(0, 0, 4));
        // An upright cube's edges run along the pixel grid and could leave few pixels partly
        // covered; a tilt of 20 degrees makes them cut across many.
        cube.Transform.EulerAngles = new Vector3(0, 0, 20);
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        var pixels = renderer.ReadPixels(0, 0, W, H);
        var mixed = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Between the cube's red and the sky's blue in both channels: part of the pixel is each.
            if (pixels[i] is > 40 and < 215 && pixels[i + 2] is > 40 and < 200)
            {
                mixed++;
            }
        }
        Assert.Equal(blended, mixed > 20);
    }

    [Fact]
    public void Draws_place_their_instances_alike_with_or_without_a_first_instance()
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, _) = Scene();
        using var __ = host;
        var shared = Cube(true);
        var materials = new[] { new Material(ShaderCatalog.Unlit) { Color = Color.Red }, new Material(ShaderCatalog.Toon) { Color = Color.Green } };
        for (var i = 0; i < 8; i++)
        {
            // Pairs share mesh and material, so batches of several instances sit between single draws.
            ToyMeshes.Put(i % 3 == 0 ? Cube(true) : shared, materials[i % 2], new Vector3((i % 4) - 1.5f, (i / 4) - 0.5f, 6 + (i * 0.1f)));
        }
        host.Run();

        var pictures = new List<byte[]>();
        foreach (var baseInstance in new[] { true, false })
        {
            // The same draw list is drawn both ways without another Run, so a difference between
            // the pictures can only come from how instances are placed.
            renderer.UsesBaseInstance = baseInstance;
            renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
            pictures.Add(renderer.ReadPixels(0, 0, W, H));
        }

        // Eight cubes and the sky would take nine calls if drawn singly. The counter belongs to
        // the last frame, the one without a base instance.
        Assert.True(renderer.LastDrawCalls < 9, $"{renderer.LastDrawCalls} draw calls: nothing was batched");
        Assert.Equal(pictures[0], pictures[1]);
    }

    [Fact]
    public void Toon_light_gives_two_tones_with_or_without_normals()
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, camera) = Scene();
        using var _ = host;
        camera.Transform.Position = new Vector3(0, 3, -3);
        camera.Transform.EulerAngles = new Vector3(40, 0, 0);
        var render = host.Runtime.System<RenderSystem>();
        // The vector points towards the light: its product with the top's normal is positive (1)
        // and with the front's negative (-0.6), so the two faces fall on opposite sides of the
        // toon step.
        render.LightDirection = new Vector3(0, 1, 0.6f);
        render.LightColor = Color.White;
        render.ShadeColor = new Color(0.4f, 0.4f, 0.4f);
        // A clear rim adds nothing at the edges, which leaves just the lit and the shaded tone to
        // compare.
        render.RimColor = Color.Clear;
        var material = new Material(ShaderCatalog.Toon) { Color = Color.Red };
        var withNormals = ToyMeshes.Put(Cube(true), material, new Vector3(-0.7f, 0, 1.5f));
        var without = ToyMeshes.Put(Cube(false), material, new Vector3(0.7f, 0, 1.5f));
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        foreach (var r in new[] { withNormals, without })
        {
            var c = r.Transform.Position;
            var top = Pixel(renderer, camera.WorldToScreenPoint(c + new Vector3(0, 0.5f, 0)));
            var front = Pixel(renderer, camera.WorldToScreenPoint(c + new Vector3(0, -0.2f, -0.5f)));
            Near(Color.Red, top);
            // The shaded tone is the material times the shade colour: red 1 x 0.4, green and blue
            // 0 x 0.4.
            Near(new Color(0.4f, 0, 0), front);
        }
    }

    [Fact]
    public void The_bend_draws_things_ahead_where_the_engine_says()
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, camera) = Scene();
        using var _ = host;
        var render = host.Runtime.System<RenderSystem>();
        render.Curvature = new Vector2(0.002f, 0.004f);
        // The cube stands 25 units beyond the bend's origin, far enough for the bend to carry it
        // clear of its unbent place, where the last check expects sky.
        render.BendOrigin = new Vector3(0, 0, 5);
        var at = new Vector3(0, 0, 30);
        ToyMeshes.Put(Cube(true), new Material(ShaderCatalog.Unlit) { Color = Color.Red }, at);
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        var bent = camera.WorldToScreenPoint(WorldBend.Apply(at, render.Curvature, render.BendOrigin));
        Near(Color.Red, Pixel(renderer, bent));
        Near(SkyBlue, Pixel(renderer, camera.WorldToScreenPoint(at)));
    }

    [Fact]
    public void Shared_mesh_and_material_draw_as_one_batch_and_released_meshes_are_freed()
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, _) = Scene();
        using var __ = host;
        var mesh = Cube(true);
        var material = new Material(ShaderCatalog.Toon);
        for (var i = 0; i < 40; i++)
        {
            // Integer division gives five rows of eight, all with the same mesh and material.
            ToyMeshes.Put(mesh, material, new Vector3((i % 8) - 4, (i / 8) - 2, 12));
        }
        var lone = ToyMeshes.Put(Cube(true), material, new Vector3(0, 4, 12));
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
        // The batch, the lone cube and the sky; the two cubes share a material, so one call draws both.
        Assert.Equal(3, renderer.LastMeshDraws);
        Assert.Equal(2, renderer.LastDrawCalls);
        Assert.Equal(2, renderer.ResidentMeshCount);

        // The mesh is fetched before its entity is destroyed. It is then destroyed by itself,
        // because the renderer's copy goes with the mesh and not with the entity that showed it.
        var gone = lone.Mesh!;
        EngineObject.DestroyNow(lone.Entity);
        EngineObject.DestroyNow(gone);
        host.Run();
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
        // The count is read after another Run and Render, and the mesh the forty cubes still use
        // must survive.
        Assert.Equal(1, renderer.ResidentMeshCount);
    }

    [Theory]
    [InlineData(ShaderCatalog.Unlit, true)]
    [InlineData(ShaderCatalog.Toon, true)]
    [InlineData(ShaderCatalog.Toon, false)]
    public void A_material_texture_colours_the_mesh_and_an_untextured_one_its_colour(string shader, bool normals)
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, camera) = Scene();
        using var _ = host;
        var render = host.Runtime.System<RenderSystem>();
        render.LightDirection = new Vector3(0, 0, -1);
        render.LightColor = Color.White;
        render.RimColor = Color.Clear;
        var green = new Texture2D(1, 1, "Green");
        green.SetPixels(new byte[] { 0, 255, 0, 255 });
        var mesh = Cube(normals);
        // The new array is all zeros, so each vertex reads the same spot of the texture, which is
        // enough for a single texel.
        mesh.Uvs = new Vector2[mesh.Positions.Length];
        ToyMeshes.Put(mesh, new Material(shader) { MainTexture = green }, new Vector3(-0.7f, 0, 4));
        // Both cubes share one mesh with texture coordinates, so only the material decides: the
        // red one must not pick up the green texture drawn in the same frame.
        ToyMeshes.Put(mesh, new Material(shader) { Color = Color.Red }, new Vector3(0.7f, 0, 4));
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        Near(Color.Green, Pixel(renderer, camera.WorldToScreenPoint(new Vector3(-0.7f, 0, 3.5f))));
        Near(Color.Red, Pixel(renderer, camera.WorldToScreenPoint(new Vector3(0.7f, 0, 3.5f))));
    }

    [Fact]
    public void An_unreadable_texture_draws_its_colours_and_lets_them_go_once_uploaded()
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, camera) = Scene();
        using var _ = host;
        var green = new Texture2D(1, 1, new byte[] { 0, 255, 0, 255 }, "Green") { IsReadable = false };
        var red = new Texture2D(1, 1, new byte[] { 255, 0, 0, 255 }, "Red");
        var mesh = Cube(normals: false);
        mesh.Uvs = new Vector2[mesh.Positions.Length];
        ToyMeshes.Put(mesh, new Material(ShaderCatalog.Unlit) { MainTexture = green }, new Vector3(-0.7f, 0, 4));
        ToyMeshes.Put(mesh, new Material(ShaderCatalog.Unlit) { MainTexture = red }, new Vector3(0.7f, 0, 4));
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        Near(Color.Green, Pixel(renderer, camera.WorldToScreenPoint(new Vector3(-0.7f, 0, 3.5f))));
        Near(Color.Red, Pixel(renderer, camera.WorldToScreenPoint(new Vector3(0.7f, 0, 3.5f))));
        // The colours go during Render, once uploaded. Alpha can still be asked for afterwards,
        // and the readable red texture keeps its colours.
        Assert.True(green.HasGivenUpColours);
        Assert.Equal(255, green.GetAlpha(0, 0));
        Assert.False(red.HasGivenUpColours);
        // Colours changed in place after they went cannot be uploaded: the next frame says so rather than drawing stale ones.
        green.Apply();
        host.Run();
        var stale = Assert.Throws<InvalidOperationException>(() => renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen));
        Assert.Contains("'Green'", stale.Message);
    }

    [Fact]
    public void The_sky_fills_in_behind_opaque_items_and_under_transparent_ones()
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, camera) = Scene();
        using var _ = host;
        ToyMeshes.Put(Cube(true), new Material(ShaderCatalog.Unlit) { Color = Color.Red }, new Vector3(0.7f, 0, 4));
        ToyMeshes.Put(Cube(true), new Material(ShaderCatalog.UnlitTransparent) { Color = new Color(1, 0, 0, 0.5f) }, new Vector3(-0.7f, 0, 4));
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        Near(Color.Red, Pixel(renderer, camera.WorldToScreenPoint(new Vector3(0.7f, 0, 3.5f))));
        // Both faces of the see-through cube blend over the sky.
        Near(new Color(0.775f, 0.05f, 0.225f), Pixel(renderer, camera.WorldToScreenPoint(new Vector3(-0.7f, 0, 3.5f))), 0.04f);
        Near(SkyBlue, Pixel(renderer, new Vector3(2, 2, 0)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_steady_frame_allocates_nothing(int antiAliasing)
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        var (host, _) = Scene();
        using var __ = host;
        host.Runtime.Screen.AntiAliasing = antiAliasing;
        var mesh = Cube(true);
        var shared = new Material(ShaderCatalog.Toon);
        for (var i = 0; i < 6; i++)
        {
            // Three cubes share mesh and material and can be batched; the other three have their
            // own mesh without normals and their own transparent material, so the measured frames
            // cover both ways of drawing.
            ToyMeshes.Put(i < 3 ? mesh : Cube(false), i < 3 ? shared : new Material(ShaderCatalog.UnlitTransparent) { Color = new Color(1, 1, 1, 0.5f) }, new Vector3(i - 3, 0, 6));
        }
        host.Run();
        // The first frames upload meshes and set up what later frames reuse, so they are drawn
        // before measuring starts.
        for (var i = 0; i < 3; i++)
        {
            renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
        }

        // Measured as steady: the games of other tests in this process collect at any time, and what a
        // collection clears is built again once, not every frame.
        Assert.Equal(0, Allocations.Steady(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
            }
        }));
    }
}
