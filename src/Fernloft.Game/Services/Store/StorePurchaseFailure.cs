namespace Fernloft.Game.Services;

/// <summary>The store's own reasons for a purchase that did not complete.</summary>
public enum StorePurchaseFailure
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}
