namespace Fernloft.Game.UI;

/// <summary>A read-out slot for the generator's distances; it shows nothing.</summary>
[Fernloft.Engine.Scenes.NothingPlaces("a developer read-out that shows nothing")]
public sealed class UI_LevelGenerator_DistancesController : UI_BaseController
{
    protected override void FrameStep()
    {
    }
}
