namespace Fernloft.Game.Core;

/// <summary>The content server's base addresses per tier, each ending in "/".</summary>
public sealed record ContentAddresses(string Dev, string Stage, string StageAlternate, string Prod, string ProdAlternate)
{
    /// <summary>No server: every address points nowhere that answers.</summary>
    public static readonly ContentAddresses None = new(
        "https://localhost.invalid/public/Fernloft/",
        "https://localhost.invalid/",
        "https://localhost.invalid/stage/",
        "https://localhost.invalid/",
        "https://localhost.invalid/prod/");
}
