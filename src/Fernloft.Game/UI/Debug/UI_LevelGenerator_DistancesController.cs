namespace Fernloft.Game.UI;

/// <summary>A read-out slot for the generator's distances; it shows nothing.</summary>
public sealed class UI_LevelGenerator_DistancesController : UI_BaseController
{
    protected override void FrameStep()
    {
    }
}
