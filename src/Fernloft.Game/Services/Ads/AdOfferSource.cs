namespace Fernloft.Game.Services;

/// <summary>Where a rewarded video was offered.</summary>
public enum AdOfferSource
{
    SaveMe = 0,
    TreasureChest = 5,
}
