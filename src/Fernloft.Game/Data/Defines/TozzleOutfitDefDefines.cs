// Written by the content tool's "defines" command from content/charts/TozzleOutfit.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of Tozzle's outfit rows; every player owns and wears <see cref="NORMAL"/> from the start.</summary>
public sealed class TozzleOutfitDefDefines
{
    public const string NORMAL = "2463";
    public const string YETI = "2464";
    public const string CONSTRUCTIONWORKER = "2508";
    public const string FIREFIGHTER = "2509";
    public const string ASTRONAUT = "2510";
    public const string WITCH = "2511";
    public const string FOOTBALLPLAYER = "2512";
    public const string SECRETAGENT = "2513";
    public const string MAID = "2514";
    public const string PRINCESS = "2515";
    public const string NURSE = "2516";
    public const string POLICEOFFICER = "2517";
}
