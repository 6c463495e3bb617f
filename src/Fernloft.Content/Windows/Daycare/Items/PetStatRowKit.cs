using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare.Items;

namespace Fernloft.Content.Windows.Daycare.Items;

/// <summary>
/// The stat row: the stat's name and value over a five-step level bar, a burst behind it for level-ups,
/// and the upgrade button with its currency and price on the right.
/// </summary>
public static class PetStatRowKit
{
    public static readonly Vector2 Size = new(440, 92);

    /// <summary>A live row under the parent, laid out at <see cref="Size"/>; windows keep it inactive as their row template.</summary>
    public static UI_PetStatItem Row(InterfaceKit kit, Transform parent)
    {
        var row = kit.Image(parent, "Stat row", "row");
        row.RaycastTarget = false;
        row.Rect.Size = Size;
        var group = row.Entity.AddComponent<UiGroup>();
        var item = row.Entity.AddComponent<UI_PetStatItem>();

        // The burst sits behind the value, which pops in front of it during a level-up.
        var burst = ItemsKit.Image(kit, row.Transform, "Starburst", "icon_star", new Vector2(120));
        burst.At(KitPlace.Left, new Vector2(184, 0), new Vector2(120));
        burst.Color = new Color(1f, 1f, 1f, 0f);
        burst.Entity.SetActive(false);

        var header = InterfaceKit.Label(row.Transform, "Apple Lure Chance", kit.Body, UiAlignment.MiddleLeft, "Name");
        header.At(KitPlace.TopLeft, new Vector2(18, -8), new Vector2(186, 38));
        var value = InterfaceKit.Label(row.Transform, "+ 15%", kit.Number, UiAlignment.MiddleRight, "Value");
        value.At(KitPlace.TopLeft, new Vector2(206, -8), new Vector2(76, 38));

        var track = ItemsKit.Image(kit, row.Transform, "Level bar", "track", new Vector2(264, 24), preserveAspect: false);
        track.m_Type = UiImageType.Simple;
        track.At(new Vector2(0, 0), new Vector2(18, 16), new Vector2(264, 24));
        var fill = ItemsKit.Image(kit, track.Transform, "Level", "fill", Vector2.Zero, preserveAspect: false);
        fill.m_Type = UiImageType.Filled;
        fill.m_FillMethod = UiFillMethod.Horizontal;
        fill.m_FillOrigin = (int)VxImage.OriginHorizontal.Left;
        fill.m_FillAmount = 0.4f;
        fill.Rect.Stretch();
        // Four notches split the bar into its five levels.
        for (var i = 1; i < 5; i++)
        {
            var notch = kit.Image(track.Transform, "Notch " + i, "row");
            notch.Type = UiImageType.Simple;
            notch.RaycastTarget = false;
            notch.Color = KitPalette.Hex(0xFFFDF5);
            notch.Rect.Set(new Vector2(i / 5f, 0), new Vector2(i / 5f, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4, 0));
        }

        var button = ItemsKit.PriceButton(kit, row.Transform, "1,500", 140, out var price, out var currency);
        button.At(KitPlace.Right, new Vector2(-10, 2), new Vector2(140, 76));
        button.Clicked.Bind(item, nameof(UI_PetStatItem.BtnClicked_Upgrade));

        item._headerText = header;
        item._valueText = value;
        item._progressImage = fill;
        item._currencyImage = currency;
        item._priceText = price;
        item._upgradeButton = button;
        item._canvasGroup = group;
        item._starburstImage = burst;
        item._upgradeSound = ItemsKit.Sound(row.Transform, "Upgrade");
        return item;
    }
}
