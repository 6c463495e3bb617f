using Fernloft.Content.Windows;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>
/// Builds one window from its recipe on the kit's canvas over a sky, opens it the way the window manager
/// does, draws it into docs/screenshots/<c>file</c>-WxH.png and fails on anything the layout check finds.
/// </summary>
internal static class WindowShot
{
    /// <summary>The day sky most windows are seen over.</summary>
    public static readonly (Color Top, Color Bottom) Day = (KitPalette.Hex(0x8FD3F4), KitPalette.Hex(0xE8F7D0));

    /// <summary>The daycare room's warm wall colours.</summary>
    public static readonly (Color Top, Color Bottom) Daycare = (KitPalette.Hex(0xF6D8B8), KitPalette.Hex(0xE8C59A));

    /// <summary>Draws the window; <paramref name="prepare"/> fills it with sample values once it has started, and may run frames of its own.</summary>
    public static void Take(
        string file,
        Func<InterfaceKit, Transform, Entity> recipe,
        int width,
        int height,
        Action<Entity, HeadlessHost>? prepare = null,
        (Color Top, Color Bottom)? sky = null)
    {
        using var gl = new GlTestContext(width, height);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.ClearMode = ClearMode.Sky;
        var render = host.Runtime.System<RenderSystem>();
        (render.SkyTopColor, render.SkyBottomColor) = sky ?? Day;
        render.FogEnabled = false;
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var template = recipe(kit, Entity.CreateTemplate("Holder").Transform);
        var copy = Entity.Clone(template, canvas.Transform);
        host.Run(2);
        prepare?.Invoke(copy, host);
        host.Run(2);
        if (template.GetComponent<UI_Window>() is { } window && window.OpenTweenID is not ("0" or ""))
        {
            CoreUIUtils.PlayTweenGroup(window.OpenTweenID, forward: true, startOver: true);
        }
        host.Run(40, 1.0 / 60);
        if (copy.GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = 1f;
        }
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, width, height, host.Runtime.Screen);

        var pixels = renderer.ReadPixels(0, 0, width, height);
        var folder = Path.Combine(ContentFolder.Find(), "..", "docs", "screenshots");
        PngFile.Write(Path.Combine(folder, $"{file}-{width}x{height}.png"), pixels, width, height);
        Assert.Empty(LayoutCheck.Run(copy, width, height));
    }
}
