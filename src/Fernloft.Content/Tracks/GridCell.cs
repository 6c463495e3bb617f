namespace Fernloft.Content.Tracks;

/// <summary>One lane of one grid row: the pieces placed there and which pet paths pass through it.</summary>
public sealed class GridCell
{
    public List<GridPiece> Pieces { get; } = new();

    /// <summary>Indexes of the pet paths (0 for "a", 1 for "b") that run through this cell.</summary>
    public List<int> Paths { get; } = new();

    public bool Has(GridPiece piece) => Pieces.Contains(piece);

    /// <summary>True when the cell holds something other than coins and deck continuations: a real track object.</summary>
    public bool HasTrackObject
    {
        get
        {
            foreach (var p in Pieces)
            {
                if (p is not (GridPiece.Coin or GridPiece.Deck or GridPiece.Arch))
                {
                    return true;
                }
            }
            return false;
        }
    }
}
