/*
 * One class serves two kinds of item: Setup looks at the def's type, stores it in the matching
 * field and listens for that kind's selection message only. From then on _itemType decides which
 * def and which selection in the record are used. Buying goes through the base row, and a rise in
 * the owned count leads on to BtnClicked_Select. That method writes the record, and the button is
 * redrawn when the selection message comes in.
 */
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Shop;

/// <summary>
/// A row of one of Tozzle's outfits or strollers: bought once, then worn. Tozzle always wears one of each,
/// so equipping never takes the item off; an item just bought is put on.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_PurchaseableItem_TozzleItem")]
public sealed partial class UI_PurchaseableItem_TozzleItem : UI_PurchasableItem
{
    public Entity? _equipBtn;

    public UiImage? _equipBtnImage;

    public UiSprite? _equipBtnSpriteOn;

    public UiSprite? _equipBtnSpriteOff;

    public UiLabel? _equipBtnText;

    public Color _equipBtnColorOn = Color.White;

    public Color _equipBtnColorOff = Color.White;

    public Entity? _groupNotOwned;

    [NotSaved] private TozzleOutfitDef? _outfitDef;

    [NotSaved] private TozzleStrollerDef? _strollerDef;

    /// <summary>
    /// Tells which of the two def fields is in force. A row set up again as the other kind keeps
    /// its old def in the unused field, so read the defs only through this.
    /// </summary>
    [NotSaved] private TozzleItemType _itemType;

    // The selection the item follows changes with the kind of row it is set up with.
    [NotSaved] private BusListener? _selectionListener;

    public TozzleItemType ItemType => _itemType;

    public override void Setup(PurchasableDef inDef, bool inIsBundle, bool inIsInventory)
    {
        base.Setup(inDef, inIsBundle, inIsInventory);
        // The old selection listener goes before a new one is made; otherwise a row changed from
        // outfit to stroller would still react to outfit messages.
        StopListening();
        // The match is on the exact type, and anything else is treated as a stroller. A def that
        // is neither leaves _strollerDef null, so the row never shows as selected and its equip
        // click does nothing.
        if (inDef.GetType() == typeof(TozzleOutfitDef))
        {
            _itemType = TozzleItemType.Outfit;
            _outfitDef = (TozzleOutfitDef)inDef;
            _selectionListener = Listeners.Listen<TozzleOutfitSelectedMessage>(VelkEventID.OnTozzleOutfitSelected, OnTozzleOutfitSelected);
        }
        else
        {
            _itemType = TozzleItemType.Stroller;
            _strollerDef = inDef as TozzleStrollerDef;
            _selectionListener = Listeners.Listen<TozzleStrollerSelectedMessage>(VelkEventID.OnTozzleStrollerSelected, OnTozzleStrollerSelected);
        }
        // Both updates come last because they depend on the type and def chosen above, and on the
        // count read by the base Setup.
        UpdateIsOwned();
        UpdateIsSelected();
    }

    public override void OnPurchased()
    {
        // The count before the purchase is kept because the base call replaces it. Going from 0 to
        // 1 puts the item on; a purchase the player can't afford leaves the count unchanged and
        // the current item stays worn.
        var before = _numOwned;
        base.OnPurchased();
        if (_numOwned > before)
        {
            BtnClicked_Select();
        }
    }

    public override void OnInventoryUpdated(InventoryUpdatedMessage inMessage)
    {
        // The base must recount _numOwned before the groups are switched by it.
        base.OnInventoryUpdated(inMessage);
        UpdateIsOwned();
    }

    public void UpdateIsOwned()
    {
        // Exactly one of the two groups is on: the price group at 0 owned, the equip button from 1
        // up.
        _equipBtn.OrNull()?.SetActive(_numOwned > 0);
        _groupNotOwned.OrNull()?.SetActive(_numOwned == 0);
    }

    public void UpdateIsSelected()
    {
        var record = UserInfoManager.instance.OrNull();
        // The id and the current selection are picked by the same test, so an outfit is never
        // compared with the worn stroller.
        var id = _itemType == TozzleItemType.Stroller ? _strollerDef?.defID : _outfitDef?.defID;
        var current = _itemType == TozzleItemType.Stroller ? record?.SelectedTozzleStroller : record?.SelectedTozzleOutfit;
        // A null id is ruled out first, since it would equal a missing selection and mark an empty
        // row as active.
        var selected = id is not null && string.Equals(current, id, StringComparison.Ordinal);
        ShopEquipButton.Show(_equipBtnImage, _equipBtnText, selected ? _equipBtnSpriteOff : _equipBtnSpriteOn,
            selected ? "Active" : "Equip", selected ? _equipBtnColorOff : _equipBtnColorOn);
    }

    /// <summary>
    /// Writes the id without checking what is worn, so clicking the item already worn selects it
    /// again instead of clearing it.
    /// </summary>
    public void BtnClicked_Select()
    {
        var record = UserInfoManager.instance.OrNull();
        if (record is null)
        {
            return;
        }
        if (_itemType == TozzleItemType.Stroller && _strollerDef is not null)
        {
            record.SelectedTozzleStroller = _strollerDef.defID;
        }
        else if (_itemType == TozzleItemType.Outfit && _outfitDef is not null)
        {
            record.SelectedTozzleOutfit = _outfitDef.defID;
        }
    }

    public void OnTozzleOutfitSelected(TozzleOutfitSelectedMessage inMessage) => UpdateIsSelected();

    public void OnTozzleStrollerSelected(TozzleStrollerSelectedMessage inMessage) => UpdateIsSelected();

    private void StopListening()
    {
        // Drops just this one listener; the inventory listener made by the base Setup stays in
        // place.
        _selectionListener?.Drop();
        _selectionListener = null;
    }
}
