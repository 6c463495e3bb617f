namespace Fernloft.Game.Core;

/// <summary>The content server's base addresses per tier, each ending in "/".</summary>
public sealed record ContentAddresses(string Dev, string Stage, string StageAlternate, string Prod, string ProdAlternate)
{
    /// <summary>The development content server on this machine (the back end's default); the release tiers point nowhere.</summary>
    public static readonly ContentAddresses None = new(
        "http://127.0.0.1:6970/public/Tovik/",
        "https://localhost.invalid/",
        "https://localhost.invalid/stage/",
        "https://localhost.invalid/",
        "https://localhost.invalid/prod/");
}
