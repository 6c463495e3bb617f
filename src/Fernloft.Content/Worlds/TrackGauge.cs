namespace Fernloft.Content.Worlds;

/// <summary>
/// The track's measures that every world's pieces are built to: rows along z, three running lanes
/// across x, the paved band and the verges beyond it, and the heights the runner must clear.
/// </summary>
public static class TrackGauge
{
    /// <summary>Length of one row of a spawn list; a ground piece of one row spans z -2.5 to 2.5.</summary>
    public const float RowLength = 5f;

    /// <summary>Distance between the centres of neighbouring running lanes.</summary>
    public const float LaneWidth = 3f;

    /// <summary>Half the width of the paved band that holds the lanes.</summary>
    public const float RoadHalfWidth = 6.85f;

    /// <summary>Half the width of a normal ground piece, verges included.</summary>
    public const float VergeHalfWidth = 13.75f;

    /// <summary>Half the width of a water piece's banks.</summary>
    public const float WaterHalfWidth = 27f;

    /// <summary>Height of a slide bar's underside: the runner slides below it, standing it hits it.</summary>
    public const float SlideClearance = 1.15f;

    /// <summary>Most a jump barrier may stand, so a jump from the ground clears it.</summary>
    public const float JumpBarrierMaxHeight = 1.3f;

    /// <summary>Width of an obstacle that fills one lane.</summary>
    public const float LaneBlockWidth = 2.6f;

    /// <summary>Centre x of a running lane, 0 left, 1 middle, 2 right.</summary>
    public static float LaneX(int lane) => (lane - 1) * LaneWidth;
}
