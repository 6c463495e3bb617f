namespace Fernloft.Content.Tracks;

/// <summary>The ground a stage is laid on; water and gaps are deadly except on platforms and ramps.</summary>
public enum GridGround
{
    Normal,
    Boardwalk,
    Water,
    Gap,
}
