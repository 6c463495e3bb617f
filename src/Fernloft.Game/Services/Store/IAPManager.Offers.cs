using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Services;

public sealed partial class IAPManager
{
    /// <summary>The offers that can be bought now, in the store's order, without duplicates.</summary>
    public List<IAPDef> GetAvailableToBuyNowIAPDefs(bool includeOwnedNonConsumables)
        => FilterBuyNow(_availableIAPDefsForPlatform, includeOwnedNonConsumables);

    /// <summary>How many of the offers expected on this platform could be bought now.</summary>
    public int GetExpectedAvailableToBuyNowIAPDefs(bool includeOwnedNonConsumables)
        => FilterBuyNow(_expectedIAPDefsForPlatform, includeOwnedNonConsumables).Count;

    /// <summary>
    /// Drops offers the store cannot sell or the chart's dates rule out, permanent upgrades already owned
    /// (unless asked to keep them), and pet packs holding more pets than the player has yet to own.
    /// </summary>
    private static List<IAPDef> FilterBuyNow(List<IAPDef> defs, bool includeOwnedNonConsumables)
    {
        var record = UserInfoManager.instance.OrNull();
        var unownedPets = record?.NumUnownedPets() ?? 0;
        var result = new List<IAPDef>(defs.Count);
        foreach (var def in defs)
        {
            if (result.Contains(def) || def.Product is not { AvailableToPurchase: true } || !def.IsAvailableToBuy)
            {
                continue;
            }
            if (!includeOwnedNonConsumables
                && ((def.doublesCoins && record is { HasDoubleCoins: true }) || (def.headStart && record is { HasHeadStart: true })))
            {
                continue;
            }
            if (def.pets > unownedPets)
            {
                continue;
            }
            result.Add(def);
        }
        return result;
    }
}
