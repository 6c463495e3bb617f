/*
 * Opens the shipped window bundles one after another, clones each window onto a shared canvas,
 * plays its opening tween and writes its picture to the output folder. Type registration comes
 * first because the bundles' contents are loaded through those types. The kit bundles stay open
 * for the whole loop, since windows borrow assets from them, while a window's own bundle is
 * unloaded before the next one is opened. One host, camera and renderer serve all the windows, so
 * each copy must be gone before the next is drawn.
 */
using Fernloft.Content.Windows;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Boot;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>
/// Draws every window as the built content ships it, from its own bundle (and the bundles it borrows from),
/// into FERNLOFT_SHOTS_OUT, one picture per window, so two builds' windows can be compared pixel by pixel. Runs with the
/// other docs pictures (FERNLOFT_DOCS=1).
/// </summary>
public sealed class ShippedWindowShots
{
    private const int Width = 540;
    private const int Height = 960;

    [PetDocsFact]
    public void Every_shipped_window_drawn_from_its_bundle()
    {
        var output = Environment.GetEnvironmentVariable("FERNLOFT_SHOTS_OUT") ?? Path.Combine(Path.GetTempPath(), "fernloft-window-shots");
        Directory.CreateDirectory(output);
        // Takes the first matching cache folder and fails with an index error if there is none.
        var folder = Directory.GetDirectories(FirstLaunchTests.ShippedContent(), "BundleCache_*")[0];
        using var gl = new GlTestContext(Width, Height);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        BundledComponents.Register();
        GameTypes.Register(TypeRegistry.Shared);
        host.Runtime.Screen.SetViewport(Width, Height, 96);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.ClearMode = ClearMode.Sky;
        var render = host.Runtime.System<RenderSystem>();
        (render.SkyTopColor, render.SkyBottomColor) = WindowShot.Day;
        render.FogEnabled = false;
        var canvas = InterfaceKit.Load().Canvas();
        // Lenders first, and kept open while their borrowers are drawn.
        var lenders = new List<Bundle>();
        foreach (var kit in Directory.GetFiles(folder, "*_ui_kit.*"))
        {
            lenders.Add(Bundle.Open(kit)!);
        }
        var drawn = 0;
        foreach (var path in Directory.GetFiles(folder, "*_ui_windows_*"))
        {
            var bundle = Bundle.Open(path)!;
            // A window bundle is read through its first asset name. That asset may be the entity
            // itself or a component on it; anything else stops the test with the bundle's path.
            var template = bundle.LoadAsset<EngineObject>(bundle.AllAssetNames[0]) switch
            {
                Entity entity => entity,
                Component component => component.Entity,
                _ => throw new InvalidOperationException(path + " holds no window"),
            };
            var copy = Entity.Clone(template, canvas.Transform);
            // Lets the fresh copy take its first steps before the tween starts on it.
            host.Run(2);
            if (copy.GetComponent<UI_Window>() is { } window && window.OpenTweenID is not ("0" or ""))
            {
                CoreUIUtils.PlayTweenGroup(window.OpenTweenID, forward: true, startOver: true);
            }
            // 40 steps of 1/60 second give the opening tween about 0.67 seconds.
            host.Run(40, 1.0 / 60);
            if (copy.GetComponent<UiGroup>() is { } group)
            {
                // A window still fading in would be drawn half transparent, so full opacity is
                // forced; the run after it carries the change into the draw list.
                group.Alpha = 1f;
            }
            host.Run();
            renderer.Render(host.Runtime.DrawList, 0, 0, Width, Height, host.Runtime.Screen);
            var name = Path.GetFileName(path);
            // The picture name is the file name up to its first dot, so "a_ui_windows_b.x.y"
            // becomes "a_ui_windows_b.png". Two bundles that differ only after that dot would
            // overwrite each other.
            PngFile.Write(Path.Combine(output, name[..name.IndexOf('.', StringComparison.Ordinal)] + ".png"), renderer.ReadPixels(0, 0, Width, Height), Width, Height);
            // The copy is destroyed and a step run before the unload, because unloading destroys
            // the assets the copy still uses.
            EngineObject.Destroy(copy);
            host.Run();
            bundle.Unload(destroyLoadedAssets: true);
            drawn++;
        }
        foreach (var lender in lenders)
        {
            lender.Unload(destroyLoadedAssets: true);
        }
        // Catches a folder that holds too few window bundles, which the loop alone would pass over
        // silently; 31 is the lowest count that passes.
        Assert.True(drawn > 30, $"{drawn} windows drawn");
    }
}
