namespace Fernloft.Content.Worlds;

/// <summary>
/// How an obstacle is passed, each with one shape in every world: a low wide barrier to jump, a high
/// bar with a gap to slide under, a full-lane block to dodge, a small trip hazard, an unmistakable
/// deadly thing, a crate to break, something rushing at the runner, something that splats on the view.
/// </summary>
public enum ObstacleKind
{
    None,
    Jump,
    Slide,
    Dodge,
    Stumble,
    Fatal,
    Breakable,
    Rushing,
    CameraSplat,
}
