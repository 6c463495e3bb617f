using System.Numerics;
using Fernloft.Content.Sounds;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Audio;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Daycare.Items;

/// <summary>Pieces the daycare's item windows share: kit sprites as the game's loadable images, and interface sounds.</summary>
public static class ItemsKit
{
    /// <summary>A kit sprite as an image the game can load icons into; it keeps the sprite until one arrives.</summary>
    public static VxImage Image(InterfaceKit kit, Transform parent, string name, string sprite, Vector2 size, bool preserveAspect = true)
    {
        var image = Entity.Create(name, parent).AddComponent<VxImage>();
        image.m_Sprite = kit.Atlas[sprite];
        image.m_Type = image.m_Sprite.HasBorder && !preserveAspect ? UiImageType.Sliced : UiImageType.Simple;
        image.m_PreserveAspect = preserveAspect;
        image.RaycastTarget = false;
        image.Rect.Size = size;
        return image;
    }

    /// <summary>An interface clip on a child of the parent, played through the interface mixer.</summary>
    public static CoreAudioSource Sound(Transform parent, string clip)
    {
        var source = SoundDirectorKit.Effect(parent, "Audio/UI/" + clip, loop: false);
        source.audioMixerName = "UISounds";
        source.outputAudioMixerGroupName = "GenericUISounds";
        return source;
    }

    /// <summary>A kit button whose label leaves room on the left for a currency icon, which is returned.</summary>
    public static VxButton PriceButton(InterfaceKit kit, Transform parent, string price, float width, out UiLabel label, out VxImage currency)
    {
        var button = KitPopup.Button(kit, parent, price, KitButton.Main, width, out label);
        label.Alignment = UiAlignment.MiddleCenter;
        // The figures keep a little room from the coin before them.
        label.Fill(left: 54, bottom: 14, right: 10, top: 8);
        currency = Image(kit, button.Transform, "Currency", "icon_coin", new Vector2(40));
        currency.At(KitPlace.Left, new Vector2(10, 4), new Vector2(40));
        return button;
    }
}
