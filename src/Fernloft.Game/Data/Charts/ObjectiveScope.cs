namespace Fernloft.Game.Data;

/// <summary>Over which span an objective is counted. Chart cells hold the numbers.</summary>
public enum ObjectiveScope
{
    AllTime = 0,
    Day = 5,
    Round = 10,
    RoundExact = 15,
}
