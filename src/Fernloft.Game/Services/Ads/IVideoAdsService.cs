namespace Fernloft.Game.Services;

/// <summary>
/// A rewarded-video network: started once with the game's application id and token, asked for a video,
/// and told to play a fetched one. Every answer comes later through the listeners, or not at all.
/// </summary>
public interface IVideoAdsService
{
    void Start(string appId, string securityToken);

    void AddListener(IVideoAdsListener listener);

    void RemoveListener(IVideoAdsListener listener);

    /// <summary>Asks for one rewarded video; the network's own "you earned it" notice stays off when told so.</summary>
    void RequestRewardedVideo(bool showCompletionNotice);

    /// <summary>Plays a fetched video; its end comes as a finished notice.</summary>
    void Show(VideoAd ad);
}
