/*
 * Builds the kit's sample window at each screen size LayoutCheck lists, renders it over a sky and
 * writes the picture to the docs. The same window is then put through the layout check, so a run
 * both draws and tests. Context, viewport, render and read-back must all use the same width and
 * height.
 */
using Fernloft.Content.Windows;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws the kit's sample window with the real renderer into docs/screenshots when FERNLOFT_SHOTS=1.</summary>
[Collection("GL")]
public class KitSampleShots
{
    public static TheoryData<int, int> Screens()
    {
        var data = new TheoryData<int, int>();
        foreach (var (width, height) in LayoutCheck.Screens)
        {
            data.Add(width, height);
        }
        return data;
    }

    [KitShotTheory]
    [MemberData(nameof(Screens))]
    public void Sample_window(int width, int height)
    {
        using var gl = new GlTestContext(width, height);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var camera = new Engine.Scenes.Entity("Camera").AddComponent<Camera>();
        camera.ClearMode = ClearMode.Sky;
        var render = host.Runtime.System<RenderSystem>();
        render.SkyTopColor = KitPalette.Hex(0x8FD3F4);
        render.SkyBottomColor = KitPalette.Hex(0xE8F7D0);
        render.FogEnabled = false;
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var window = KitSampleWindow.Build(kit, canvas.Transform);
        KitWindowTweens.Open(window.Root);
        // Forty frames of a sixtieth make about 0.67 seconds, which moves the opening tween along
        // before the picture is taken.
        host.Run(40, 1.0 / 60);
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, width, height, host.Runtime.Screen);

        var pixels = renderer.ReadPixels(0, 0, width, height);
        var folder = Path.Combine(ContentFolder.Find(), "..", "docs", "screenshots");
        PngFile.Write(Path.Combine(folder, $"kit-sample-{width}x{height}.png"), pixels, width, height);
        // Checked after the file is written, so a failing layout still leaves a picture to look
        // at.
        Assert.Empty(LayoutCheck.Run(window.Root, width, height));
    }
}
