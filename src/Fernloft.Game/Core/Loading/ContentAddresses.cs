namespace Fernloft.Game.Core;

/// <summary>The content server's base addresses per tier, each ending in "/".</summary>
public sealed record ContentAddresses(string Dev, string Stage, string StageAlternate, string Prod, string ProdAlternate)
{
    /// <summary>Where a back end serves the game's content, below its own address.</summary>
    public const string ContentPath = "public/Tovik/";

    /// <summary>The development content server on this machine (the back end's default); the release tiers point nowhere.</summary>
    public static readonly ContentAddresses None = new(
        "http://127.0.0.1:6970/" + ContentPath,
        "https://localhost.invalid/",
        "https://localhost.invalid/stage/",
        "https://localhost.invalid/",
        "https://localhost.invalid/prod/");

    /// <summary>The development tier's content on the back end at <paramref name="backendUrl"/>; the release tiers still point nowhere.</summary>
    public static ContentAddresses OnBackend(string backendUrl)
        => None with { Dev = (backendUrl.EndsWith('/') ? backendUrl : backendUrl + "/") + ContentPath };
}
