/*
 * Shows a fixed price taken from its own fields and credits emeralds straight to the player's
 * record when clicked; the displayed price takes no part in the grant.
 */
using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Shop;

/// <summary>A stand-alone emerald offer that grants its emeralds on a click, without any store.</summary>
[NothingPlaces("a prototype row that grants emeralds with no purchase, which no player's window may offer; emeralds are sold through the store's packs")]
[Fernloft.Engine.Assets.RegisteredType("UIItem_EmeraldIAP")]
public sealed partial class UIItem_EmeraldIAP : Behaviour
{
    public UiLabel? _priceText;

    public float _price = 5f;

    public int _emeraldAmount = 1;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The invariant culture keeps the text the same in every locale: 5f shows as "5", and 2.5f
        // as "2.5", never "2,5".
        _priceText.OrNull()?.Text = _price.ToString(CultureInfo.InvariantCulture);
    }

    public void BtnClicked_Item() => OnPurchased();

    public void OnPurchased()
        => UserInfoManager.instance.OrNull()?.GiveEmeralds(_emeraldAmount, AcquisitionType.Premium, TransactionContext.Purchase, "", true);
}
