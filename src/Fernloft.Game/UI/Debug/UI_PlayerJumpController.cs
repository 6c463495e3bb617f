using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

/// <summary>Read-out of the player's Jumping flag, "True" or "False".</summary>
public sealed class UI_PlayerJumpController : UI_BaseController
{
    private string _shown = "";

    protected override void FrameStep()
    {
        if (game.OrNull()?.player.OrNull() is { } player)
        {
            ShowValue(ref _shown, player.Jumping ? "True" : "False");
        }
    }
}
