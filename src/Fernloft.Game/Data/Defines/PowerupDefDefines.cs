// Written by the content tool's "defines" command from content/charts/Powerup.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the power-up rows.</summary>
public sealed class PowerupDefDefines
{
    public const string MULTIPLIER = "1084";
    public const string SPRINGSHOES = "1085";
    public const string MAGNET = "1086";
    public const string SHIELD = "1087";
    public const string TRACTORBEAM = "1088";
    public const string SPEEDBOOST = "2442";
}
