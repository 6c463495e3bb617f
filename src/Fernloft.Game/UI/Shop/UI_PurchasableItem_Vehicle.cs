/*
 * Extends the base row with an equip button that takes the place of the price group once the
 * vehicle is owned. OnPurchased lets the base charge and grant, then compares the owned count to
 * decide whether to equip. Ownership display follows _numOwned and inventory messages, while the
 * button's look follows the record's selected vehicle and selection messages.
 */
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Shop;

/// <summary>A vehicle's row: bought once, then equipped by toggling; a vehicle just bought becomes the one ridden.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_PurchasableItem_Vehicle")]
public sealed partial class UI_PurchasableItem_Vehicle : UI_PurchasableItem
{
    public Entity? _equipBtn;

    public UiImage? _equipBtnImage;

    public UiSprite? _equipBtnSpriteOn;

    public UiSprite? _equipBtnSpriteOff;

    public UiLabel? _equipBtnText;

    public Color _equipBtnColorOn = Color.White;

    public Color _equipBtnColorOff = Color.White;

    public Entity? _groupNotOwned;

    [NotSaved] private VehicleDef? _vehicleDef;

    public override void Setup(PurchasableDef inDef, bool inIsBundle, bool inIsInventory)
    {
        base.Setup(inDef, inIsBundle, inIsInventory);
        // Set before UpdateIsSelected, which compares this def's id with the selected one; a def
        // of another type gives null and a row that can't be equipped.
        _vehicleDef = inDef as VehicleDef;
        UpdateIsOwned();
        UpdateIsSelected();
        Listeners.Listen<VehicleSelectedMessage>(VelkEventID.OnVehicleSelected, OnVehicleSelected);
    }

    public override void OnPurchased()
    {
        // Copied first, because the base call overwrites _numOwned.
        var before = _numOwned;
        base.OnPurchased();
        // A count going from 0 to 1 means the vehicle was granted. A purchase refused for lack of
        // funds leaves the count as it was, and selecting then would equip a vehicle the player
        // does not own.
        if (_numOwned > before)
        {
            BtnClicked_Select();
        }
    }

    public override void OnInventoryUpdated(InventoryUpdatedMessage inMessage)
    {
        // The base recounts first; the two groups are then switched from the new _numOwned.
        base.OnInventoryUpdated(inMessage);
        UpdateIsOwned();
    }

    public void UpdateIsOwned()
    {
        // The two groups are opposites: at 0 owned the price group shows, from 1 on the equip
        // button does.
        _equipBtn.OrNull()?.SetActive(_numOwned > 0);
        _groupNotOwned.OrNull()?.SetActive(_numOwned == 0);
    }

    public void UpdateIsSelected()
    {
        // Two nulls compare as equal, so without the null test a row with no vehicle def would
        // show as active while nothing is ridden.
        var selected = _vehicleDef is not null && string.Equals(UserInfoManager.instance.OrNull()?.SelectedVehicle, _vehicleDef.defID, StringComparison.Ordinal);
        ShopEquipButton.Show(_equipBtnImage, _equipBtnText, selected ? _equipBtnSpriteOff : _equipBtnSpriteOn,
            selected ? "Active" : "Equip", selected ? _equipBtnColorOff : _equipBtnColorOn);
    }

    /// <summary>Rides this vehicle, or none when it is the one ridden.</summary>
    public void BtnClicked_Select()
    {
        var record = UserInfoManager.instance.OrNull();
        if (record is null || _vehicleDef is null)
        {
            return;
        }
        var selected = string.Equals(record.SelectedVehicle, _vehicleDef.defID, StringComparison.Ordinal);
        // This is a toggle, so OnPurchased may call it only for a vehicle not yet selected, as one
        // just bought is; on the ridden one it would clear the selection.
        record.SetSelectedVehicle(selected ? null : _vehicleDef.defID);
    }

    public void OnVehicleSelected(VehicleSelectedMessage inMessage) => UpdateIsSelected();
}
