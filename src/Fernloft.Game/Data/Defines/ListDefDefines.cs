// Written by the content tool's "defines" command from content/charts/List.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the list rows that code names, one constant per row.</summary>
public sealed class ListDefDefines
{
    public const string BUNDLES_UNIMPORTANT = "38";
    public const string AVAILABLEPETS = "337";
    public const string LURESHOPITEMS = "801";
    public const string VEHICLESHOPITEMS = "939";
    public const string TOZZLESTROLLERSHOPITEMS = "2470";
    public const string TOZZLEOUTFITSHOPITEMS = "2471";
    public const string ACHIEVEMENTS = "989";
    public const string TREASURE_STANDARDREWARDS = "1723";
    public const string TREASURE_PREMIUMREWARDS = "1724";
    public const string IAPS = "2590";
}
