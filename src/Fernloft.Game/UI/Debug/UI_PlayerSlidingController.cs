using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

/// <summary>Read-out of the player's Sliding flag, "True" or "False".</summary>
public sealed class UI_PlayerSlidingController : UI_BaseController
{
    private string _shown = "";

    protected override void FrameStep()
    {
        if (game.OrNull()?.player.OrNull() is { } player)
        {
            ShowValue(ref _shown, player.Sliding ? "True" : "False");
        }
    }
}
