using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare.Items;

namespace Fernloft.Content.Windows.Daycare.Items;

/// <summary>
/// The stat row: the stat's name and value over a five-step level bar, a burst behind it for level-ups,
/// and the upgrade button with its currency and price on the right. The wide form, for sheets that show
/// the rows at full size, gives the name the whole top line and puts the value beside the bar.
/// </summary>
public static class PetStatRowKit
{
    public static readonly Vector2 Size = new(440, 92);

    public static readonly Vector2 WideSize = new(410, 64);

    /// <summary>A live row under the parent, laid out at <see cref="Size"/>; windows keep it inactive as their row template.</summary>
    public static UI_PetStatItem Row(InterfaceKit kit, Transform parent)
    {
        var row = Frame(kit, parent, Size, out var item);
        var burst = Burst(kit, row, KitPlace.Left, new Vector2(184, 0), 120);
        var header = InterfaceKit.Label(row, "Apple Lure Chance", kit.Body, UiAlignment.MiddleLeft, "Name");
        header.At(KitPlace.TopLeft, new Vector2(18, -8), new Vector2(186, 38));
        var value = InterfaceKit.Label(row, "+ 15%", kit.Number, UiAlignment.MiddleRight, "Value");
        value.At(KitPlace.TopLeft, new Vector2(206, -8), new Vector2(76, 38));
        var fill = Bar(kit, row, new Vector2(18, 16), new Vector2(264, 24));
        var button = ItemsKit.PriceButton(kit, row, "1,500", 140, out var price, out var currency);
        button.At(KitPlace.Right, new Vector2(-10, 2), new Vector2(140, 76));
        return Wire(item, header, value, fill, button, price, currency, burst, row);
    }

    /// <summary>
    /// A row at <see cref="WideSize"/>, unscaled: the name alone on the top line, so long names keep the body size.
    /// Narrow enough that the level-up's brief swell to 1.2, which grows the row to the right, stays inside the sheet.
    /// </summary>
    public static UI_PetStatItem WideRow(InterfaceKit kit, Transform parent)
    {
        var row = Frame(kit, parent, WideSize, out var item);
        // A soft glow centred on the value, its top kept below the middle of the name's line.
        var burst = Burst(kit, row, Vector2.Zero, new Vector2(212, -20), 64);
        var header = InterfaceKit.Label(row, "Strawberry Lure Chance", kit.Body, UiAlignment.MiddleLeft, "Name");
        header.At(KitPlace.TopLeft, new Vector2(14, -2), new Vector2(258, 34));
        var value = InterfaceKit.Label(row, "+ 15%", kit.Number, UiAlignment.MiddleRight, "Value");
        value.At(Vector2.Zero, new Vector2(184, 4), new Vector2(84, 28));
        var fill = Bar(kit, row, new Vector2(14, 10), new Vector2(166, 20));
        var button = ItemsKit.PriceButton(kit, row, "1,500", 130, out var price, out var currency);
        button.At(KitPlace.Right, new Vector2(-6, 2), new Vector2(130, 58));
        return Wire(item, header, value, fill, button, price, currency, burst, row);
    }

    private static Transform Frame(InterfaceKit kit, Transform parent, Vector2 size, out UI_PetStatItem item)
    {
        var row = kit.Image(parent, "Stat row", "row");
        row.RaycastTarget = false;
        row.Rect.Size = size;
        row.Entity.AddComponent<UiGroup>();
        item = row.Entity.AddComponent<UI_PetStatItem>();
        return row.Transform;
    }

    // The burst sits behind the value, which pops in front of it during a level-up: a pale glow without an
    // outline, so the value's figures stay readable over it.
    private static VxImage Burst(InterfaceKit kit, Transform row, Vector2 anchor, Vector2 at, float size)
    {
        var burst = ItemsKit.Image(kit, row, "Starburst", "icon_burst", new Vector2(size));
        burst.At(anchor, at, new Vector2(size));
        burst.Color = new Color(1f, 1f, 1f, 0f);
        burst.Entity.SetActive(false);
        return burst;
    }

    private static VxImage Bar(InterfaceKit kit, Transform row, Vector2 at, Vector2 size)
    {
        var track = ItemsKit.Image(kit, row, "Level bar", "track", size, preserveAspect: false);
        track.m_Type = UiImageType.Simple;
        track.At(new Vector2(0, 0), at, size);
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
        return fill;
    }

    private static UI_PetStatItem Wire(UI_PetStatItem item, UiLabel header, UiLabel value, VxImage fill, VxButton button, UiLabel price, VxImage currency, VxImage burst, Transform row)
    {
        button.Clicked.Bind(item, nameof(UI_PetStatItem.BtnClicked_Upgrade));

        item._headerText = header;
        item._valueText = value;
        item._progressImage = fill;
        item._currencyImage = currency;
        item._priceText = price;
        item._upgradeButton = button;
        item._canvasGroup = row.Entity.GetComponent<UiGroup>();
        item._starburstImage = burst;
        item._upgradeSound = ItemsKit.Sound(row, "Upgrade");
        return item;
    }
}
