using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Services;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>The age gate: a panel asking the birth year, a list of years that snaps by drag and by wheel, and a confirm button.</summary>
public static class AgeGateArt
{
    public const float RowHeight = 64f;

    public static Entity Build(InterfaceKit kit, UI_Splash splash, Engine.Assets.BundleWriter bundle)
    {
        var canvas = Scenes.SceneKit.Canvas("AgeGate", 20);
        var root = canvas.Transform;
        var screen = canvas.Entity.AddComponent<AgeGateScreen>();
        var front = InterfaceKit.Node(root, "Foreground");
        front.Stretch();
        InterfaceKit.Scrim(front.Transform);
        var panel = kit.Panel(front.Transform, new Vector2(440, 600));
        var title = kit.TitleRibbon(panel.Transform, "Your birth year");
        title.Rect.AnchoredPosition = new Vector2(0, 270);
        var well = kit.Inset(panel.Transform, new Vector2(300, RowHeight * 5), "Years");
        well.Rect.AnchoredPosition = new Vector2(0, 20);
        var list = well.Entity.AddComponent<UiSnapList>();
        list.PageHeight = RowHeight;
        var viewport = InterfaceKit.Node(well.Transform, "Viewport");
        viewport.Stretch();
        viewport.Entity.AddComponent<UiClip>();
        var content = InterfaceKit.Node(viewport.Transform, "Content");
        content.Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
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
        screen.selectedFontMaterialPreset = kit.Heading.Style;
        var hook = canvas.Entity.AddComponent<ShowAgeGate>();
        hook.ageGateWindow = screen;
        hook.uiSplash = splash;
        return canvas.Entity;
    }

    private static AgeGateSelection Row(InterfaceKit kit, string name, Engine.Assets.BundleWriter bundle)
    {
        var template = Entity.CreateTemplate(name);
        bundle.Add(name, template);
        var rect = template.AddComponent<UiRect>();
        rect.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, RowHeight));
        var background = template.AddComponent<UiImage>();
        background.Color = KitPalette.Hex(0xFFF4DC);
        var row = template.AddComponent<AgeGateSelection>();
        row.background = background;
        row.yearText = InterfaceKit.Label(template.Transform, name == "Prompt" ? "Choose" : "2000", kit.Body, name: "Text");
        return row;
    }
}
