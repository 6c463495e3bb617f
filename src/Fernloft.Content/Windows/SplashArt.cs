using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>The splash screen: a sunny sky in bands, a few toy shapes, the game's name as a logo, and the start-up progress.</summary>
public static class SplashArt
{
    /// <summary>Bands from the top of the sky to the bottom; many thin ones read as a gradient.</summary>
    private const int SkyBands = 24;

    /// <summary>
    /// Over the main scene's window, overlay and popup layers: the main core starts, and the loading overlay
    /// fades in, while the splash is still up, so the splash and its climbing bar stay whole until their scene goes.
    /// </summary>
    public const int SortOrder = 55;

    private static readonly Color SkyTop = KitPalette.Hex(0xFFE38C);

    private static readonly Color SkyBottom = KitPalette.Hex(0xFF9A5E);

    public static Entity Build(InterfaceKit kit)
    {
        var canvas = Scenes.SceneKit.Canvas("UI_Splash", SortOrder);
        var root = canvas.Transform;
        for (var i = 0; i < SkyBands; i++)
        {
            var band = InterfaceKit.Node(root, "Sky " + i).Entity.AddComponent<UiImage>();
            band.Color = Color.Lerp(SkyTop, SkyBottom, i / (SkyBands - 1f));
            band.RaycastTarget = false;
            band.Rect.Set(new Vector2(0, 1f - ((i + 1f) / SkyBands)), new Vector2(1, 1f - ((float)i / SkyBands)), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        }
        Toy(kit, root, "coin", new Vector2(-170, 250), 90);
        // Wholly behind the age gate's panel when that opens over the splash: an edge left peeking out
        // past the panel's rim reads as a smudge.
        Toy(kit, root, "key", new Vector2(168, 214), 70);
        Toy(kit, root, "emerald", new Vector2(150, -140), 80);
        Toy(kit, root, "star", new Vector2(-150, -180), 64);
        var logo = InterfaceKit.Label(root, "Fernloft", kit.Title, name: "Logo");
        logo.FontSize = 96;
        logo.MaxFontSize = 96;
        logo.Rect.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(500, 140));
        var tagline = InterfaceKit.Label(root, "a pet's endless run", kit.Heading, name: "Tagline");
        tagline.Rect.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(460, 50));
        var group = InterfaceKit.Node(root, "Progress");
        group.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(400, 110));
        var bar = kit.Slider(group.Transform, 0f, 400, "Progress bar");
        bar.Interactable = false;
        bar.Entity.GetComponent<UiRect>()!.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 32));
        var percent = InterfaceKit.Label(group.Transform, "0%", kit.Number, name: "Percentage");
        percent.Rect.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(0, 36));
        var status = InterfaceKit.Label(group.Transform, "", kit.Small, name: "Status");
        status.Rect.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 28));
        var splash = canvas.Entity.AddComponent<UI_Splash>();
        splash.groupProgressBar = group.Entity;
        splash.progressBar = bar;
        splash.labelPercentage = percent;
        splash.labelProgressText = status;
        return canvas.Entity;
    }

    private static void Toy(InterfaceKit kit, Transform parent, string icon, Vector2 at, float size)
    {
        var toy = kit.Icon(parent, icon, size);
        toy.Rect.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), at, new Vector2(size));
    }
}
