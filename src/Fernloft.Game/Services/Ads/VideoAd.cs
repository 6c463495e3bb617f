namespace Fernloft.Game.Services;

/// <summary>An ad the network has fetched and holds ready to play.</summary>
public sealed class VideoAd
{
    public VideoAd(AdFormat format, string id)
    {
        Format = format;
        Id = id;
    }

    public AdFormat Format { get; }

    public string Id { get; }
}
