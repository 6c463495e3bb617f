/*
 * Adds counting and equipping to the base row, which handles the price and the purchase. Setup and
 * inventory messages lead to UpdateIsOwned, which works from the base's _numOwned; selection
 * messages lead to UpdateIsSelected, which reads the player's record. A click on the equip button
 * only changes the record, and the button is redrawn when the selection message arrives.
 */
using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Shop;

/// <summary>
/// A lure's row: a single lure or its pack. In an inventory list an owned lure shows its count and an
/// equip button that toggles it as the next run's lure; a pack row there leaves once the lure is owned.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_PurchasableItem_Lure")]
public sealed partial class UI_PurchasableItem_Lure : UI_PurchasableItem
{
    public Entity? _equipBtn;

    public UiImage? _equipBtnImage;

    public UiSprite? _equipBtnSpriteOn;

    public UiSprite? _equipBtnSpriteOff;

    public UiLabel? _equipBtnText;

    public Color _equipBtnColorOn = Color.White;

    public Color _equipBtnColorOff = Color.White;

    public Entity? _groupNotOwned;

    public Entity? _groupCount;

    public UiLabel? _countText;

    [NotSaved] private LureDef? _lureDef;

    [NotSaved] private float _iconStartY;

    public override void Setup(PurchasableDef inDef, bool inIsBundle, bool inIsInventory)
    {
        base.Setup(inDef, inIsBundle, inIsInventory);
        _lureDef = inDef as LureDef;
        if (_iconImage.Exists())
        {
            // The icon's authored height has to be read before UpdateIsOwned runs, because that
            // call moves the icon to 0 for a lure not owned.
            _iconStartY = _iconImage.Rect.AnchoredPosition.Y;
        }
        UpdateIsOwned();
        UpdateIsSelected();
        Listeners.Listen<LureSelectedMessage>(VelkEventID.OnLureSelected, OnLureSelected);
    }

    public override void OnInventoryUpdated(InventoryUpdatedMessage inMessage)
    {
        // The base call refreshes _numOwned, which UpdateIsOwned reads, so it has to come first.
        base.OnInventoryUpdated(inMessage);
        UpdateIsOwned();
    }

    public void UpdateIsOwned()
    {
        var owned = _numOwned >= 1;
        // The row destroys its own entity here, so whoever holds a reference to it must check that
        // it still exists.
        if (_isBundle && _isInventory && owned)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        // With 3 owned, a single row in the inventory shows the equip button and the count, while
        // the same lure in the shop keeps its price group and shows "You have: 3".
        var equip = owned && _isInventory && !_isBundle;
        _equipBtn.OrNull()?.SetActive(equip);
        _groupNotOwned.OrNull()?.SetActive(!equip);
        _groupCount.OrNull()?.SetActive(owned);
        _countText.OrNull()?.Text = "You have: " + _numOwned.ToString(CultureInfo.InvariantCulture);
        if (_iconImage.Exists())
        {
            var rect = _iconImage.Rect;
            // The icon sits at its authored height when the count is shown, and at 0 when there is
            // no count to make room for.
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, owned ? _iconStartY : 0f);
        }
    }

    public void UpdateIsSelected()
    {
        // The null test matters because string.Equals treats two nulls as equal: a row without a
        // lure would look selected whenever no lure is equipped.
        var selected = _lureDef is not null && string.Equals(UserInfoManager.instance.OrNull()?.SelectedLure, _lureDef.defID, StringComparison.Ordinal);
        ShopEquipButton.Show(_equipBtnImage, _equipBtnText, selected ? _equipBtnSpriteOff : _equipBtnSpriteOn,
            selected ? "Active" : "Equip", selected ? _equipBtnColorOff : _equipBtnColorOn);
    }

    /// <summary>Equips this lure, or takes it off when it is the one equipped.</summary>
    public void BtnClicked_Select()
    {
        var record = UserInfoManager.instance.OrNull();
        if (record is null || _lureDef is null)
        {
            return;
        }
        var selected = string.Equals(record.SelectedLure, _lureDef.defID, StringComparison.Ordinal);
        // Null clears the selection, so a second click on the equipped lure leaves none equipped.
        record.SetSelectedLure(selected ? null : _lureDef.defID);
    }

    public void OnLureSelected(LureSelectedMessage inMessage) => UpdateIsSelected();
}
