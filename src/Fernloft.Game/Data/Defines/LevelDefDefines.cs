// Written by the content tool's "defines" command from content/charts/Level.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the levels the framework names.</summary>
public sealed class LevelDefDefines
{
    public const string MAIN_MENU = "54";
    public const string DAYCARE = "330";
}
