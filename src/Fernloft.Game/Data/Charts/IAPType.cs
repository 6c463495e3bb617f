namespace Fernloft.Game.Data;

/// <summary>How a store product is registered: anything but NON_CONSUMABLE is bought again and again.</summary>
public enum IAPType
{
    CONSUMABLE = 0,
    NON_CONSUMABLE = 10,
}
