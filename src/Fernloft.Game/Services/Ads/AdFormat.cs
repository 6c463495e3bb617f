namespace Fernloft.Game.Services;

/// <summary>The kinds of ad an ads network serves; the game uses only rewarded videos.</summary>
public enum AdFormat
{
    OfferWall = 0,
    RewardedVideo = 1,
    Interstitial = 2,
    Banner = 3,
    Other = 4,
}
