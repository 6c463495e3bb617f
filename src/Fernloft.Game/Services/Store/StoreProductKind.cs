namespace Fernloft.Game.Services;

/// <summary>How the store keeps a product: a consumable is bought again and again, a non-consumable once for good.</summary>
public enum StoreProductKind
{
    Consumable = 0,
    NonConsumable = 1,
}
