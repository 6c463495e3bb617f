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

    /// <summary>Adds the kit's atlas, sprites and fonts, which the kit's pieces refer to, once per bundle.</summary>
    public static void AddKit(Engine.Assets.BundleWriter bundle, Windows.InterfaceKit kit)
    {
        bundle.Add("Kit atlas", kit.Atlas.Texture);
        foreach (var (name, sprite) in kit.Atlas.Sprites)
        {
            bundle.Add("Kit sprite " + name, sprite);
        }
        var fonts = new HashSet<Engine.UI.UiFont>(ReferenceEqualityComparer.Instance) { kit.Title.Font, kit.Body.Font, kit.Small.Font };
        foreach (var font in fonts)
        {
            bundle.Add("Kit font " + font.Name, font);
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
