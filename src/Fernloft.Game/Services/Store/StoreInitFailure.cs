namespace Fernloft.Game.Services;

/// <summary>Why the store could not start.</summary>
public enum StoreInitFailure
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}
