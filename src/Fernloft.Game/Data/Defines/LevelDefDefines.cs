namespace Fernloft.Game.Data;

/// <summary>Ids of the levels the framework names.</summary>
public sealed class LevelDefDefines
{
    public const string DAYCARE = "330";
    public const string MAIN_MENU = "54";
}
