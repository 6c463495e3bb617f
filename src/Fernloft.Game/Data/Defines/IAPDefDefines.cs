// Written by the content tool's "defines" command from content/charts/IAP.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>The store product rows by name.</summary>
public sealed class IAPDefDefines
{
    public const string EMERALDS_PAWFULL = "1768";
    public const string EMERALDS_PILE = "1767";
    public const string EMERALDS_CHEST = "1766";
    public const string EMERALDS_TREASURETROVE = "1760";
    public const string EMERALDS_VAULT = "1769";
    public const string COINS_CACHE = "1759";
    public const string COINS_VAULT = "1763";
    public const string KEYS_SMALLRING = "1770";
    public const string KEYS_GIANTRING = "1758";
    public const string PETS_SINGLE = "1761";
    public const string PETS_BUNDLE = "1762";
    public const string COINS_DOUBLER = "1764";
    public const string HEADSTART = "1765";
}
