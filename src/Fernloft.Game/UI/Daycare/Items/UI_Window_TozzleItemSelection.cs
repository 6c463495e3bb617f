using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Game.UI.Daycare.Items;

/// <summary>
/// The Tozzle station's window: a scrolling list of outfits and then strollers, with the currency panel.
/// While the player scrolls, the camera looks at Tozzle or at the stroller by the kind of row nearest the
/// list's focus line, moving only when that kind changes. A tap on the daycare's background closes it.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_TozzleItemSelection")]
public sealed class UI_Window_TozzleItemSelection : UI_WindowAbstract_DaycareWindow
{
    public UI_ShopPanel? _shopPanel;

    public UiRect? _viewport;

    [NotSaved] private int _closestItem;

    /// <summary>Position in the panel's rows of the row nearest the focus line at the last check.</summary>
    public int ClosestItem => _closestItem;

    public override void OnOpen()
    {
        base.OnOpen();
        OpenListeners.Listen<DaycareBackgroundClickedMessage>(VelkEventID.OnDaycareBackgroundClicked, OnBackgroundClicked);
        CoreWindowManager.OpenWindow(UIWindowId.CurrencyPanel, null);
    }

    public override void OnClose(bool inAnimate)
    {
        base.OnClose(inAnimate);
        CoreWindowManager.CloseWindow(UIWindowId.CurrencyPanel, true);
    }

    /// <summary>The close button of the template.</summary>
    public void BtnClicked_Close() => Close(false, true);

    public void OnBackgroundClicked(DaycareBackgroundClickedMessage inMessage)
    {
        if (IsOpenOrOpening)
        {
            Close(false, true);
        }
    }

    public override void MUpdate()
    {
        base.MUpdate();
        if (_shopPanel.Exists())
        {
            CheckFocus(_shopPanel.Items);
        }
    }

    /// <summary>Finds the row nearest the focus line (the earlier on a tie) and turns the camera when its kind differs from the last one's.</summary>
    internal void CheckFocus(IReadOnlyList<UI_PurchasableItem> items)
    {
        if (!_viewport.Exists() || items.Count == 0)
        {
            return;
        }
        var focusY = _viewport.Transform.Position.Y;
        var nearest = -1;
        var best = float.MaxValue;
        for (var i = 0; i < items.Count; i++)
        {
            var row = items[i];
            if (!row.Exists())
            {
                continue;
            }
            var distance = MathF.Abs(row.Transform.Position.Y - focusY);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }
        if (nearest < 0 || nearest == _closestItem)
        {
            return;
        }
        var focused = TypeAt(items, nearest);
        if (_closestItem >= items.Count || TypeAt(items, _closestItem) != focused)
        {
            _daycareController.OrNull()?.AnimateTozzleWindowCamera(focused ?? TozzleItemType.Outfit);
        }
        _closestItem = nearest;
    }

    private static TozzleItemType? TypeAt(IReadOnlyList<UI_PurchasableItem> items, int index)
        => index < items.Count && items[index] is UI_PurchaseableItem_TozzleItem { } row && row.Exists() ? row.ItemType : null;
}
