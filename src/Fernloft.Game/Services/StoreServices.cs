using Fernloft.Engine;

namespace Fernloft.Game.Services;

/// <summary>
/// The store and the rewarded-video network of one runtime, and the ads network's configured keys. The
/// host fills it before the main core starts; an empty slot means the game runs without that service.
/// </summary>
public sealed class StoreServices : EngineSystem
{
    public IStoreService? Store { get; set; }

    public IVideoAdsService? VideoAds { get; set; }

    /// <summary>The ads network's application id from the player's settings; empty when none is set.</summary>
    public string VideoAdsAppId { get; set; } = "";

    public string VideoAdsToken { get; set; } = "";

    /// <summary>This runtime's services, or null outside a runtime.</summary>
    public static StoreServices? Current => Runtime.HasCurrent ? Runtime.Current.System<StoreServices>() : null;
}
