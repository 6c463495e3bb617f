namespace Fernloft.Game.Track;

/// <summary>What a wild pet does on reaching a step of its path; RIGHT and LEFT change one lane up or down.</summary>
public enum AIAction
{
    NONE = 0,
    RIGHT = 1,
    LEFT = 2,
    JUMP = 3,
    SLIDE = 4,
}
