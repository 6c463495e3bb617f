namespace Fernloft.Game.Track;

/// <summary>How a slot picks one of its template names at each spawn.</summary>
public enum eGroupType
{
    SINGLE = 0,
    RANDOM = 1,
    SEQUENTIAL = 2,
    END = 3,
}
