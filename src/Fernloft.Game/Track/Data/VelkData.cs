namespace Fernloft.Game.Track;

/// <summary>The track records and their shared constants: art sets, orders, difficulty lists, spawn lists, rows, lanes and slots.</summary>
public static partial class VelkData
{
    public static readonly string[] laneNames = { "Left Border", "Lane 1", "Half Lane 1", "Lane 2", "Half Lane 2", "Lane 3", "Right Border" };

    public static readonly int defaultRowLength = 5;

    /// <summary>The text that names nothing in the track data.</summary>
    public const string Empty = "EMPTY";
}
