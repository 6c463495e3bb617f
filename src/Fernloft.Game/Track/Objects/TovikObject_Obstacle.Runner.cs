using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>An obstacle's tally flags, as the player's runner reads them when it jumps over or slides under it.</summary>
[RegisteredType("TovikObject_Obstacle")]
public partial class TovikObject_Obstacle : TovikObject
{
    [Saved]
    private bool _countJumpOver = true;

    [Saved]
    private bool _countSlideUnder = true;

    public bool CountJumpOver
    {
        get => _countJumpOver;
        set => _countJumpOver = value;
    }

    public bool CountSlideUnder
    {
        get => _countSlideUnder;
        set => _countSlideUnder = value;
    }
}
