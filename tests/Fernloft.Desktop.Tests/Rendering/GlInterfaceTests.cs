using System.Numerics;
using Fernloft.Desktop.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;

namespace Fernloft.Desktop.Tests.Rendering;

[Collection("GL")]
public class GlInterfaceTests
{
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
        screen.SetResolution(30, 10);
        var list = new DrawList();
        var scene = list.AddPass();
        scene.ClearColor = Color.Blue;
        var ui = list.AddPass();
        ui.IsOverlay = true;
        ui.Clear = ClearMode.Nothing;
        ui.Projection = Matrix4x4.CreateOrthographicOffCenter(0, 60, 0, 20, -1, 1);
        // Spread 4: alpha 255 is deep inside, 0 far outside, 96 one atlas pixel outside the edge.
        foreach (var (x, alpha) in new[] { (0f, (byte)255), (20f, (byte)96), (40f, (byte)0) })
        {
            var text = new Material(ShaderCatalog.InterfaceText) { MainTexture = Field(alpha) };
            text.SetFloat("_Spread", 4f);
            text.SetFloat("_OutlineWidth", 2f);
            text.SetColor("_OutlineColor", Color.Black);
            ui.Items.Add(new DrawItem { Mesh = Quad(x, 0, 20, Color.White), Material = text, World = Matrix4x4.Identity });
        }

        renderer.Render(list, 0, 0, 60, 20, screen);

        var px = renderer.ReadPixels(0, 10, 60, 1);
        Assert.Equal(new byte[] { 255, 255, 255 }, px.AsSpan(10 * 4, 3).ToArray());
        Assert.Equal(new byte[] { 0, 0, 0 }, px.AsSpan(30 * 4, 3).ToArray());
        Assert.Equal(new byte[] { 0, 0, 255 }, px.AsSpan(50 * 4, 3).ToArray());
    }
}
