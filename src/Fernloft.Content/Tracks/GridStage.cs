namespace Fernloft.Content.Tracks;

/// <summary>One grid file: a stage of the track (a difficulty list) with its ground, length and spawn lists.</summary>
public sealed class GridStage
{
    public GridStage(string file) => File = file;

    public string File { get; }

    public string Name { get; set; } = "";

    public GridGround Ground { get; set; }

    /// <summary>Distance of track the stage lasts before the next one.</summary>
    public int Distance { get; set; } = 500;

    /// <summary>Chance that a list plays mirrored; 0 never mirrors.</summary>
    public float Mirror { get; set; }

    public List<GridList> Lists { get; } = new();
}
