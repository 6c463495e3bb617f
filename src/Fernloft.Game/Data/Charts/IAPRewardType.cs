namespace Fernloft.Game.Data;

/// <summary>What a store product gives, derived from its row's amounts and upgrade flags.</summary>
public enum IAPRewardType
{
    NONE = -1,
    EMERALDS = 0,
    COINS = 1,
    KEYS = 2,
    PETS = 3,
    DOUBLE_COINS = 4,
    HEAD_START = 5,
}
