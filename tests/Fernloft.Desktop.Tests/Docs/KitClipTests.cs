/*
 * Renders kit widgets with the GL renderer and reads back single pixel columns to see where
 * something was drawn. In each test the host runs a frame, its draw list goes to the renderer, and
 * ReadPixels returns four bytes per pixel with the bottom row first. So column[y * 4] is the red
 * value at height y above the bottom edge.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others in it.
/// </summary>
[Collection("GL")]
public class KitClipTests
{
    [Fact]
    public void List_rows_draw_only_inside_the_list()
    {
        using var gl = new GlTestContext(540, 960);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(540, 960, 96);
        var camera = new Engine.Scenes.Entity("Camera").AddComponent<Camera>();
        camera.ClearMode = ClearMode.Color;
        camera.BackgroundColor = Color.Black;
        var kit = InterfaceKit.Load();
        var list = kit.ScrollList(kit.Canvas().Transform, new Vector2(300, 200));
        for (var i = 0; i < 10; i++)
        {
            kit.ListRow(list, "Row " + i);
        }
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, 540, 960, host.Runtime.Screen);

        // Rows run on far below the list's bottom edge (y 380): there only the clear colour may show.
        var column = renderer.ReadPixels(200, 0, 1, 960);
        // Checked first, because an empty picture would pass the loop below.
        Assert.True(column[480 * 4] > 200, "a row shows inside the list");
        // Samples heights 0 to 365, stopping a little short of the edge at 380.
        for (var y = 0; y < 370; y += 5)
        {
            Assert.True(column[y * 4] == 0, $"something draws at y {y}, below the list");
        }
    }

    [Theory]
    [InlineData(KitButton.Main)]
    [InlineData(KitButton.Disabled)]
    public void A_button_shorter_than_its_sprite_keeps_clean_side_edges(KitButton kind)
    {
        using var gl = new GlTestContext(540, 960);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(540, 960, 96);
        var camera = new Engine.Scenes.Entity("Camera").AddComponent<Camera>();
        camera.ClearMode = ClearMode.Color;
        camera.BackgroundColor = Color.White;
        var kit = InterfaceKit.Load();
        // Centred on the 540 by 960 screen, this size covers x 160 to 380 and y 438 to 522.
        kit.Button(kit.Canvas().Transform, "Retry", kind).Entity.GetComponent<Engine.UI.UiRect>()!.Size = new Vector2(220, 84);
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, 540, 960, host.Runtime.Screen);

        // Left of the face (x 160 to 162 of a button spanning 160..380) only the faint soft shadow may show,
        // the same on every row: a smudged band there reads as a grey mark beside the button.
        for (var x = 160; x <= 162; x++)
        {
            var column = renderer.ReadPixels(x, 0, 1, 960);
            var darkest = 255;
            // Stays 12 pixels inside the button's top and bottom, away from its corners. One dark
            // row is enough to fail, since the minimum is kept.
            for (var y = 450; y <= 510; y++)
            {
                darkest = Math.Min(darkest, column[y * 4]);
            }
            Assert.True(darkest > 225, $"a dark mark at x {x}: red {darkest}");
        }
    }
}
