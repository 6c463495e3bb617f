using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Daycare;

/// <summary>Pieces the daycare's own windows share: loadable images and round buttons bound to a handler.</summary>
public static class DaycareWindowKit
{
    /// <summary>A kit sprite as an image the game can load icons into; it keeps the sprite until one arrives.</summary>
    public static VxImage Image(InterfaceKit kit, Transform parent, string name, string sprite, Vector2 size)
    {
        var image = Entity.Create(name, parent).AddComponent<VxImage>();
        image.m_Sprite = kit.Atlas[sprite];
        image.m_PreserveAspect = true;
        image.RaycastTarget = false;
        image.Rect.Size = size;
        return image;
    }

    /// <summary>A round icon button at a place, its clicks bound to a handler of the target.</summary>
    public static VxButton Round(InterfaceKit kit, Transform parent, string icon, float size, Vector2 anchor, Vector2 offset, Component target, string handler)
    {
        var button = RunWindowKit.IconButton(kit, parent, icon, size);
        button.At(anchor, offset, new Vector2(size));
        button.Clicked.Bind(target, handler);
        return button;
    }
}
