/*
 * Draws interface items through GlRenderer into a test GL context and judges the pixels read back.
 * The first two tests build a DrawList by hand to pin down the text shader and the overlay order.
 * The later ones build a real canvas of components, run the headless host so that it fills the
 * runtime's draw list, and then render that list. Coordinates are pixels with y up, so row 0 of
 * the pixels read back is the bottom one.
 */
using System.Numerics;
using Fernloft.Desktop.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with each other, which keeps GL
/// contexts from being used side by side.
/// </summary>
[Collection("GL")]
public class GlInterfaceTests
{
    /// <summary>
    /// A uniform distance field: only every fourth byte, the alpha, is set, because the distance is
    /// stored there. Every texel is equally far from the edge, so a whole quad shows one result.
    /// </summary>
    private static Texture2D Field(byte alpha)
    {
        var t = new Texture2D(4, 4, "Field") { IsDistanceField = true };
        var px = new byte[4 * 4 * 4];
        for (var i = 3; i < px.Length; i += 4)
        {
            px[i] = alpha;
        }
        t.SetPixels(px);
        return t;
    }

    /// <summary>
    /// A square with its lower left corner at (x, y), its corners listed clockwise and its texture
    /// coordinates matching them, split into two triangles along the diagonal from corner 0 to
    /// corner 2.
    /// </summary>
    private static Mesh Quad(float x, float y, float size, Color color)
    {
        var m = new Mesh("Quad")
        {
            Positions = new[] { new Vector3(x, y, 0), new Vector3(x, y + size, 0), new Vector3(x + size, y + size, 0), new Vector3(x + size, y, 0) },
            Colors = new[] { color, color, color, color },
            Uvs = new[] { Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX },
        };
        m.SetIndices(new[] { 0, 1, 2, 0, 2, 3 });
        return m;
    }

    [Fact]
    public void Distance_field_text_fills_inside_outlines_the_rim_and_leaves_outside_clear()
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        var screen = host.Runtime.Screen;
        screen.SetViewport(60, 20, 96);
        // The resolution is half the viewport on each axis, while the overlay's projection and the
        // pixels read below stay in viewport units.
        screen.SetResolution(30, 10);
        var list = new DrawList();
        var scene = list.AddPass();
        scene.ClearColor = Color.Blue;
        var ui = list.AddPass();
        ui.IsOverlay = true;
        // The overlay must not clear, or the blue of the pass before it would be gone and the
        // third square could not prove itself transparent.
        ui.Clear = ClearMode.Nothing;
        ui.Projection = Matrix4x4.CreateOrthographicOffCenter(0, 60, 0, 20, -1, 1);
        // Spread 4: alpha 255 is deep inside, 0 far outside, 96 one atlas pixel outside the edge;
        // an outline of a quarter of the field reaches two atlas pixels out.
        foreach (var (x, alpha) in new[] { (0f, (byte)255), (20f, (byte)96), (40f, (byte)0) })
        {
            var text = new Material(ShaderCatalog.InterfaceText) { MainTexture = Field(alpha) };
            // With a spread of 4, alpha 0 to 255 covers 8 atlas pixels with the edge in the
            // middle. Alpha 96 lies about 31.5 / 255 × 8 ≈ 1 pixel outside, within the outline's
            // 0.25 × 8 = 2, so it turns black. Alpha 0 lies 4 outside and stays clear.
            text.SetFloat("_Spread", 4f);
            text.SetFloat("_OutlineWidth", 0.25f);
            text.SetColor("_OutlineColor", Color.Black);
            ui.Items.Add(new DrawItem { Mesh = Quad(x, 0, 20, Color.White), Material = text, World = Matrix4x4.Identity });
        }

        renderer.Render(list, 0, 0, 60, 20, screen);

        // One row through the middle of the squares; x 10, 30 and 50 are their centres.
        var px = renderer.ReadPixels(0, 10, 60, 1);
        Assert.Equal(new byte[] { 255, 255, 255 }, px.AsSpan(10 * 4, 3).ToArray());
        Assert.Equal(new byte[] { 0, 0, 0 }, px.AsSpan(30 * 4, 3).ToArray());
        Assert.Equal(new byte[] { 0, 0, 255 }, px.AsSpan(50 * 4, 3).ToArray());
    }

    /// <summary>
    /// Red is submitted first and blue second, both covering the same area. At equal depth the
    /// later one wins. With blue at depth 5 it is drawn first and red covers it; with red at depth
    /// 5 blue ends up on top.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 5f, true)]
    [InlineData(5f, 0f, false)]
    public void Overlay_items_draw_far_first_then_in_submission_order(float firstDepth, float secondDepth, bool firstOnTop)
    {
        using var gl = new GlTestContext();
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        var screen = host.Runtime.Screen;
        screen.SetViewport(20, 20, 96);
        var list = new DrawList();
        var ui = list.AddPass();
        ui.IsOverlay = true;
        ui.Clear = ClearMode.Nothing;
        ui.Projection = Matrix4x4.CreateOrthographicOffCenter(0, 20, 0, 20, -1, 1);
        // Materials made in the opposite order, so grouping by material would swap the two.
        var blue = new Material(ShaderCatalog.Interface);
        var red = new Material(ShaderCatalog.Interface);
        ui.Items.Add(new DrawItem { Mesh = Quad(0, 0, 20, Color.Red), Material = red, World = Matrix4x4.Identity, Depth = firstDepth, SortOrder = 0 });
        ui.Items.Add(new DrawItem { Mesh = Quad(0, 0, 20, Color.Blue), Material = blue, World = Matrix4x4.Identity, Depth = secondDepth, SortOrder = 1 });

        renderer.Render(list, 0, 0, 20, 20, screen);

        var px = renderer.ReadPixels(10, 10, 1, 1);
        Assert.Equal(firstOnTop ? new byte[] { 255, 0, 0 } : new byte[] { 0, 0, 255 }, px.AsSpan(0, 3).ToArray());
    }

    /// <summary>
    /// Places a new child by its centre, measured from the parent's lower left corner: both anchors
    /// are zero and the pivot is the middle. Centre (30, 90) with size (40, 40) therefore covers x
    /// 10..50 and y 70..110.
    /// </summary>
    private static T Add<T>(Component parent, Vector2 centre, Vector2 size)
        where T : Component, new()
    {
        var e = Entity.Create(typeof(T).Name, parent.Transform);
        e.AddComponent<UiRect>().Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), centre, size);
        // Uses a T that the entity already has, so that it is not added a second time.
        return e.GetComponent<T>() ?? e.AddComponent<T>();
    }

    /// <summary>
    /// Climbs from the test's output folder until a parent holds content/fonts with the file, so
    /// the depth of the build folder does not matter. Passing the root without a find throws.
    /// </summary>
    private static string FontPath(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var p = Path.Combine(dir.FullName, "content", "fonts", file);
            if (File.Exists(p))
            {
                return p;
            }
        }
        throw new FileNotFoundException(file);
    }

    [Fact]
    public void A_canvas_draws_in_sibling_order_clips_scroll_content_and_outlines_text()
    {
        using var gl = new GlTestContext(120, 120);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(120, 120, 96);
        var canvas = new Entity("Canvas").AddComponent<UiCanvas>();
        var green = new Texture2D(2, 2, "Green");
        green.SetPixels(new byte[] { 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255 });
        // The image (x 10..50, y 70..110) and, above it by sibling order, a yellow square over its edge.
        Add<UiImage>(canvas, new Vector2(30, 90), new Vector2(40, 40)).Sprite = new UiSprite(green);
        Add<UiSolid>(canvas, new Vector2(45, 90), new Vector2(10, 10)).Color = new Color(1, 1, 0);
        // A scroll view clipped to x 50..110, y 20..60 whose red content reaches well past it.
        var view = Add<UiScrollView>(canvas, new Vector2(80, 40), new Vector2(60, 40));
        view.Entity.AddComponent<UiClip>();
        // Measured from the view's corner at (50, 20), the content's centre falls on (80, 40), so
        // unclipped it would cover x 30..130 and y -10..90.
        var content = Add<UiSolid>(view, new Vector2(30, 20), new Vector2(100, 100));
        content.Color = Color.Red;
        view.Content = content.Rect;
        var label = Add<UiLabel>(canvas, new Vector2(90, 95), new Vector2(56, 40));
        label.Font = UiFont.FromFile(FontPath("Nunito_800ExtraBold.ttf"));
        label.FontSize = 32;
        label.Text = "Hi";
        label.Style = new UiTextStyle { OutlineColor = Color.Blue, OutlineWidth = 0.3f };
        // The host has to run before rendering, since this is what turns the components into the
        // draw list.
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, 120, 120, host.Runtime.Screen);

        var px = renderer.ReadPixels(0, 0, 120, 120);
        // Four bytes per pixel, row by row: (25, 90) starts at (90 × 120 + 25) × 4 = 43300. Alpha
        // is set to 255, so only the colour is compared.
        Color At(int x, int y) => Color.FromBytes(px[((y * 120) + x) * 4], px[(((y * 120) + x) * 4) + 1], px[(((y * 120) + x) * 4) + 2], 255);
        Assert.Equal(Color.Green, At(25, 90));
        Assert.Equal(new Color(1, 1, 0), At(45, 90));
        Assert.Equal(Color.Red, At(80, 40));
        // This point and the next are the first and last pixels inside the clip, at opposite
        // corners.
        Assert.Equal(Color.Red, At(50, 20));
        Assert.Equal(Color.Red, At(109, 59));
        // All six points lie within the unclipped red content but outside the view, some right at
        // its edge, so a missing or shifted clip would show red here.
        foreach (var (x, y) in new[] { (49, 40), (35, 40), (80, 60), (80, 70), (111, 40), (80, 10) })
        {
            Assert.Equal(Color.Black, At(x, y));
        }
        int face = 0, outline = 0, stray = 0;
        for (var y = 0; y < 120; y++)
        {
            for (var x = 0; x < 120; x++)
            {
                var c = At(x, y);
                // The label's own rectangle: centre (90, 95) and size (56, 40) give x 62..118 and
                // y 75..115.
                var inLabel = x >= 62 && x < 118 && y >= 75 && y < 115;
                // White is the letters' face and blue their outline; nothing else on the canvas
                // has these colours, so either one outside the label is stray. Blended edge pixels
                // match neither test and are not counted.
                if (c.R > 0.9f && c.G > 0.9f && c.B > 0.9f)
                {
                    face += inLabel ? 1 : 0;
                    stray += inLabel ? 0 : 1;
                }
                else if (c.B > 0.9f && c.R < 0.2f && c.G < 0.2f)
                {
                    outline += inLabel ? 1 : 0;
                    stray += inLabel ? 0 : 1;
                }
            }
        }
        Assert.True(face > 40, $"{face} face pixels");
        Assert.True(outline > 40, $"{outline} outline pixels");
        Assert.Equal(0, stray);
    }
    /// <summary>
    /// Small regular text placed at every eighth of a pixel upright: a thin bar (the plus's, the F's arms, the
    /// e's) keeps its ink wherever it falls between pixel rows, so no glyph loses a stroke to its position.
    /// </summary>
    [Theory]
    [InlineData("+")]
    [InlineData("F")]
    [InlineData("e")]
    public void Thin_strokes_keep_their_ink_at_every_sub_pixel_position(string text)
    {
        const int Steps = 8;
        var sizes = new[] { 13, 15, 17, 19 };
        using var gl = new GlTestContext(40 * Steps, 40 * sizes.Length);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(40 * Steps, 40 * sizes.Length, 96);
        var canvas = new Entity("Canvas").AddComponent<UiCanvas>();
        var font = UiFont.FromFile(FontPath("Nunito_400Regular.ttf"));
        for (var row = 0; row < sizes.Length; row++)
        {
            for (var i = 0; i < Steps; i++)
            {
                // Each label has a cell of 40 by 40 pixels, one row per font size and one column
                // per eighth. Only the height shifts: row 1, step 3 is centred on (140, 60.375). A
                // label of 36 by 30 stays within its cell even at the largest shift.
                var label = Add<UiLabel>(canvas, new Vector2((40 * i) + 20, (40 * row) + 20 + ((float)i / Steps)), new Vector2(36, 30));
                label.Font = font;
                label.FontSize = sizes[row];
                label.Alignment = UiAlignment.MiddleCenter;
                label.Text = text;
            }
        }
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, 40 * Steps, 40 * sizes.Length, host.Runtime.Screen);

        var px = renderer.ReadPixels(0, 0, 40 * Steps, 40 * sizes.Length);
        for (var row = 0; row < sizes.Length; row++)
        {
            var ink = new float[Steps];
            for (var y = 40 * row; y < 40 * (row + 1); y++)
            {
                for (var x = 0; x < 40 * Steps; x++)
                {
                    // Any one channel will do for white text on black: red / 255 is the pixel's
                    // coverage, and x / 40 is the step it belongs to.
                    ink[x / 40] += px[((y * 40 * Steps) + x) * 4] / 255f;
                }
            }
            // Sizes are judged separately, as larger text has more ink. If the best position holds
            // 40, the worst must hold more than 34. The strict comparison also fails a row where
            // nothing was drawn.
            Assert.True(ink.Min() > 0.85f * ink.Max(), $"{text} at {sizes[row]} px, ink by position: " + string.Join(", ", ink.Select(v => v.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture))));
        }
    }
}
