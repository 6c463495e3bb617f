/*
 * Passes the current spawn list's name to ShowValue on each frame step; without a game, generator
 * or list the step does nothing.
 */
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

/// <summary>Read-out of the level generator's current spawn list.</summary>
public sealed class UI_LevelGenerator_SpawnListNameController : UI_BaseController
{
    private string _shown = "";

    protected override void FrameStep()
    {
        if (game.OrNull()?.levelGenerator.OrNull()?.CurrentSpawnList is { } list)
        {
            ShowValue(ref _shown, list.name);
        }
    }
}
