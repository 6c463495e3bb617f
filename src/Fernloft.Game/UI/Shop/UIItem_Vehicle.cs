/*
 * Keeps ownership in its own flag rather than reading it from the player's record. A click goes
 * through the balance check to OnPurchased, which charges, sets the flag and starts the tween that
 * ends in HideGroup; a click that fails the check queues a message window.
 */
using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Shop;

/// <summary>A stand-alone vehicle offer for emeralds: once bought, its price tag shrinks away.</summary>
[NothingPlaces("a prototype row; the shop's vehicle rows are UI_PurchasableItem_Vehicle")]
[Fernloft.Engine.Assets.RegisteredType("UIItem_Vehicle")]
public sealed partial class UIItem_Vehicle : Behaviour
{
    public const string NotEnoughTextId = LocalizationDefDefines.UI_LABEL_CANTAFFORDEMERALDS;
    public const string OkTextId = LocalizationDefDefines.UI_BUTTON_OK;

    public Entity? _notOwnedGroup;

    public UiLabel? _priceText;

    public bool _isOwned;

    public int _price = 5;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _notOwnedGroup.OrNull()?.SetActive(!_isOwned);
        _priceText.OrNull()?.Text = _price.ToString(CultureInfo.InvariantCulture);
    }

    public void BtnClicked_VehicleItem()
    {
        var record = UserInfoManager.instance.OrNull();
        // With a price of 5, a balance of 5 is enough and 4 is not. An owned row or a missing
        // record also ends in the message window below.
        if (!_isOwned && record is not null && record.Emeralds >= _price)
        {
            OnPurchased();
            return;
        }
        CoreWindowManager.QueueOkWindow("", LocalizationChartData.GetString(NotEnoughTextId), LocalizationChartData.GetString(OkTextId), null);
    }

    /// <summary>
    /// The balance is checked by the click handler, not here, so another caller must check it
    /// first.
    /// </summary>
    public void OnPurchased()
    {
        UserInfoManager.instance.OrNull()?.RemoveEmeralds(_price, true);
        _isOwned = true;
        if (_notOwnedGroup.OrNull()?.Transform is not { } group)
        {
            return;
        }
        // The tag waits a quarter second, shrinks for another quarter, and is switched off only on
        // completion, since hiding it earlier would cut the animation short.
        Tweens.To(group, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, Vector3.Zero, 0.25f)
            .SetDelay(0.25f).SetEase(Ease.InBack).OnComplete(HideGroup);
    }

    private void HideGroup() => _notOwnedGroup.OrNull()?.SetActive(false);
}
