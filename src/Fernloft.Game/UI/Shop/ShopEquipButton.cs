using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI.Shop;

/// <summary>Shows a row's equip button as "Equip" or "Active": its sprite, its label and the label's colour.</summary>
internal static class ShopEquipButton
{
    public static void Show(UiImage? image, UiLabel? label, UiSprite? sprite, string text, Color color)
    {
        if (image.Exists() && sprite is not null)
        {
            image.Sprite = sprite;
        }
        if (label.Exists())
        {
            label.Text = text;
            label.Color = color;
        }
    }
}
