using Fernloft.Content.Windows;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws the popups and the loading window, open over a sky, into docs/screenshots when FERNLOFT_SHOTS=1.</summary>
[Collection("GL")]
public class PopupShots
{
    [KitShotTheory]
    [InlineData(OkPopupRecipe.Id, 540, 960)]
    [InlineData(YesNoPopupRecipe.Id, 540, 960)]
    [InlineData(LoadingWindowRecipe.Id, 540, 960)]
    [InlineData(YesNoPopupRecipe.Id, 360, 640)]
    public void Window(string id, int width, int height)
    {
        using var gl = new GlTestContext(width, height);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.ClearMode = ClearMode.Sky;
        var render = host.Runtime.System<RenderSystem>();
        render.SkyTopColor = KitPalette.Hex(0x8FD3F4);
        render.SkyBottomColor = KitPalette.Hex(0xE8F7D0);
        render.FogEnabled = false;
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var template = id switch
        {
            OkPopupRecipe.Id => OkPopupRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform),
            YesNoPopupRecipe.Id => YesNoPopupRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform),
            _ => LoadingWindowRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform),
        };
        var copy = Entity.Clone(template, canvas.Transform);
        copy.GetComponent<UI_Window_OkPopup>()?.Setup("Daily gift", "Come back tomorrow for another gift for your pet!", "OK", null);
        copy.GetComponent<UI_Window_YesNoPopup>()?.Setup("Leave the run?", "Your pet keeps the coins it found so far.", "Leave", "Stay", null);
        var loading = copy.GetComponent<UI_GlobalWindow_Loading>();
        if (loading is not null)
        {
            loading.imageProgressBar!.FillAmount = 0.64f;
            loading.labelProgressBarPercentage!.Text = "64%";
        }
        host.Run(2);
        CoreUIUtils.PlayTweenGroup(template.GetComponent<UI_Window>()!.OpenTweenID, forward: true, startOver: true);
        host.Run(40, 1.0 / 60);
        copy.GetComponent<UiGroup>()!.Alpha = 1f;
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, width, height, host.Runtime.Screen);

        var pixels = renderer.ReadPixels(0, 0, width, height);
        var folder = Path.Combine(ContentFolder.Find(), "..", "docs", "screenshots");
        var name = id.Replace("UI_Window_", "", StringComparison.Ordinal).Replace("UI_GlobalWindow_", "", StringComparison.Ordinal).ToLowerInvariant();
        PngFile.Write(Path.Combine(folder, $"{name}-{width}x{height}.png"), pixels, width, height);
        Assert.Empty(LayoutCheck.Run(copy, width, height));
    }
}
