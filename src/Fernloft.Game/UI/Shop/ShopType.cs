namespace Fernloft.Game.UI.Shop;

/// <summary>What a shop panel lists.</summary>
public enum ShopType
{
    Lures = 0,
    Vehicles = 1,
    TozzleItems = 2,
}
