using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Scenes;

/// <summary>Helpers the scene recipes share: a manager template, one root entity per manager, held as a bundle asset.</summary>
public static class SceneKit
{
    public static T Manager<T>(Engine.Assets.BundleWriter bundle) where T : Component, new()
    {
        var template = Entity.CreateTemplate(typeof(T).Name);
        bundle.Add(typeof(T).Name, template);
        return template.AddComponent<T>();
    }

    /// <summary>
    /// The name the splash's scene bundle lends its kit by. The start opens every scene bundle before it
    /// loads a scene and keeps them open, so the other scene bundles borrow the splash's copy instead of
    /// each carrying, decoding and holding one of their own.
    /// </summary>
    public const string KitLender = "Scenes/splash";

    /// <summary>Adds the kit's atlas, sprites and fonts, which the kit's pieces refer to, once per bundle.</summary>
    public static void AddKit(Engine.Assets.BundleWriter bundle, Windows.InterfaceKit kit)
        => EachKitAsset(kit, (name, asset) => bundle.Add(name, asset));

    /// <summary>Refers to the kit's atlas, sprites and fonts in the splash's scene bundle, under the names <see cref="AddKit"/> gives them.</summary>
    public static void BorrowKit(Engine.Assets.BundleWriter bundle, Windows.InterfaceKit kit)
        => EachKitAsset(kit, (name, asset) => bundle.Borrow(KitLender, name, asset));

    private static void EachKitAsset(Windows.InterfaceKit kit, Action<string, EngineObject> take)
    {
        take("Kit atlas", kit.Atlas.Texture);
        foreach (var (name, sprite) in kit.Atlas.Sprites)
        {
            take("Kit sprite " + name, sprite);
        }
        var fonts = new HashSet<Engine.UI.UiFont>(ReferenceEqualityComparer.Instance) { kit.Title.Font, kit.Body.Font, kit.Small.Font };
        foreach (var font in fonts)
        {
            // Named as the windows' kit bundle names them: equal fonts under equal names are one font
            // between open bundles, so a scene's text and a window's share one atlas of each weight.
            take("Font " + font.Name, font);
        }
    }

    /// <summary>A screen canvas root as a template, scaled from the kit's reference screen like the kit's live canvases.</summary>
    public static Engine.UI.UiCanvas Canvas(string name, int sortOrder)
    {
        var entity = Entity.CreateTemplate(name);
        var scaler = entity.AddComponent<Engine.UI.UiScaler>();
        scaler.ReferenceWidth = Windows.InterfaceKit.ReferenceWidth;
        scaler.ReferenceHeight = Windows.InterfaceKit.ReferenceHeight;
        scaler.MatchWidthOrHeight = 0.5f;
        var canvas = entity.AddComponent<Engine.UI.UiCanvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }
}
