using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Services;

/// <summary>
/// Reports the install to the attribution service when it first starts, and each completed store purchase
/// as "af_purchase". One per app, kept across scene loads; a second copy removes itself.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("AttributionManager")]
public sealed class AttributionManager : Behaviour
{
    public const string PurchaseEvent = "af_purchase";

    private static readonly RuntimeSlot<AttributionManager?> instanceSlot = new();
    public static AttributionManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    protected override void OnStarted()
    {
        if (instance.Exists() && !ReferenceEquals(instance, this))
        {
            Destroy(Entity);
            return;
        }
        instance = this;
        if (Transform.Parent is null)
        {
            Entity.KeepAcrossScenes();
        }
        if (PlatformAttribution.Service is not { } service)
        {
            return;
        }
        service.SetIsDebug(CorePlatformUtils.IsDebug);
        service.Init(PlatformAttribution.DeveloperKey, Entity.Name);
        service.SetAppId(Runtime.Current.Host.AppId);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Reports a completed purchase; dropped without an instance, a service or a store product.</summary>
    public static void TrackPurchaseEvent(IStorePurchaseReport? purchase)
    {
        if (purchase?.LocalizedPrice is not { } price || !instance.Exists() || PlatformAttribution.Service is not { } service)
        {
            return;
        }
        var currency = CurrencyCode();
        try
        {
            service.SetCurrencyCode(currency);
            service.TrackEvent(PurchaseEvent, new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["af_currency"] = currency,
                ["af_revenue"] = price.ToString(CultureInfo.CurrentCulture),
                ["af_quantity"] = purchase.Quantity.ToString(CultureInfo.InvariantCulture),
            });
        }
        catch (Exception e)
        {
            // The report runs inside the store's confirmation: a failing service must not hold the purchase open.
            Log.Error("attribution: the purchase report failed: " + e.GetType().Name + ": " + e.Message);
        }
    }

    /// <summary>The ISO currency of the device's region; "USD" when the region has none.</summary>
    private static string CurrencyCode()
    {
        try
        {
            return new RegionInfo(CultureInfo.CurrentCulture.Name).ISOCurrencySymbol;
        }
        catch (ArgumentException)
        {
            return "USD";
        }
    }
}
