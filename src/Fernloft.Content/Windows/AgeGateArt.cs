using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Services;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>The age gate: a panel asking the birth year, a list of years that snaps by drag, by wheel and to a clicked year, and a confirm button.</summary>
public static class AgeGateArt
{
    public const float RowHeight = 64f;

    /// <summary>The colour of the band under the chosen year.</summary>
    public static readonly Engine.Rendering.Color SelectionBand = KitPalette.Hex(0xFFB95A);

    public static Entity Build(InterfaceKit kit, UI_Splash splash, Engine.Assets.BundleWriter bundle)
    {
        var canvas = Scenes.SceneKit.Canvas("AgeGate", SplashArt.SortOrder + 1);
        // The screen waits inactive under the canvas until asked, so its list starts with its rows in place.
        var gate = InterfaceKit.Node(canvas.Transform, "Gate");
        gate.Stretch();
        var screen = gate.Entity.AddComponent<AgeGateScreen>();
        var front = InterfaceKit.Node(gate.Transform, "Foreground");
        front.Stretch();
        InterfaceKit.Scrim(front.Transform);
        var panel = kit.Panel(front.Transform, new Vector2(440, 600));
        kit.TitleRibbon(panel.Transform, "Your birth year");
        var well = kit.Inset(panel.Transform, new Vector2(300, RowHeight * 5), "Years");
        well.Rect.AnchoredPosition = new Vector2(0, 20);
        var list = well.Entity.AddComponent<UiSnapList>();
        list.PageHeight = RowHeight;
        var viewport = InterfaceKit.Node(well.Transform, "Viewport");
        viewport.Stretch();
        viewport.Entity.AddComponent<UiClip>();
        // The band behind the middle row, where the list settles on the chosen year: a warm accent that
        // stands out from the well, so the choice reads at a glance.
        var band = kit.Image(viewport.Transform, "Selection", "fill");
        band.RaycastTarget = false;
        band.Color = SelectionBand;
        band.Rect.Set(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-24, RowHeight - 8));
        var content = InterfaceKit.Node(viewport.Transform, "Content");
        content.Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var column = content.Entity.AddComponent<UiVerticalLayout>();
        column.ControlChildWidth = true;
        column.ControlChildHeight = false;
        column.ExpandChildHeight = false;
        content.Entity.AddComponent<UiContentFitter>().Vertical = UiFitMode.PreferredSize;
        list.Viewport = viewport;
        list.Content = content;
        list.PageChanged.Bind(screen, nameof(AgeGateScreen.OnSelectionChangedEvent));
        var confirm = kit.Button(panel.Transform, "OK");
        confirm.Entity.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -230);
        confirm.Clicked.Bind(screen, nameof(AgeGateScreen.BtnClicked_SetAge));
        screen.foregroundContainer = front.Entity;
        screen.verticalScroll = list;
        screen.yearSelectionPrefab = Row(kit, "Year", bundle);
        screen.defaultSelectionPrefab = Row(kit, "Prompt", bundle);
        screen.normalFontMaterialPreset = kit.Body.Style;
        // The chosen year is drawn with a white outline on the band; the others stay plain.
        screen.selectedFontMaterialPreset = kit.Body.With(KitPalette.Ink, KitPalette.White, 0.3f).Style;
        var hook = canvas.Entity.AddComponent<ShowAgeGate>();
        hook.ageGateWindow = screen;
        hook.uiSplash = splash;
        gate.Entity.SetActive(false);
        return canvas.Entity;
    }

    private static AgeGateSelection Row(InterfaceKit kit, string name, Engine.Assets.BundleWriter bundle)
    {
        var template = Entity.CreateTemplate(name);
        bundle.Add(name, template);
        var rect = template.AddComponent<UiRect>();
        rect.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, RowHeight));
        // The background is a child so that flipping it for alternate rows leaves the text unmirrored.
        var back = InterfaceKit.Node(template.Transform, "Background");
        back.Stretch();
        var background = back.Entity.AddComponent<UiImage>();
        background.Color = new Engine.Rendering.Color(1f, 0.96f, 0.86f, 0.35f);
        // The whole row takes a click, which brings its year to the middle.
        background.RaycastTarget = true;
        var row = template.AddComponent<AgeGateSelection>();
        row.background = background;
        row.yearText = InterfaceKit.Label(template.Transform, name == "Prompt" ? "Choose" : "2000", kit.Body, name: "Text");
        return row;
    }
}
