using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Run;

/// <summary>
/// The shipped run's HUD, pouncing on a rare pet: the rarity tag under the pet's name pops up with its
/// badge and, when the pounce ends, shrinks away still showing it, never as a bare white square.
/// </summary>
public sealed class PounceTagTests
{
    /// <summary>Rocket, a rare pet of the shipped charts.</summary>
    private const string RarePet = "431";

    [Fact]
    public void The_rarity_tag_keeps_its_badge_until_it_has_shrunk_away()
    {
        using var game = RealGame.AtMenu(5);
        game.StartRun();
        var host = game.Host;
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.GameplayHUD) is UI_Window_GameplayHUD { _rareTag: not null }, 600), "no HUD in the run");
        var tag = ((UI_Window_GameplayHUD)CoreWindowManager.GetWindow(UIWindowId.GameplayHUD)!)._rareTag!;
        CoreMessageManager.SendMessage(VelkEventID.OnPounceStarted, new PounceStartedMessage(new Target(RarePet)));
        Assert.True(host.RunUntil(() => tag.Transform.LocalScale.X >= 0.999f, 120), "the rarity tag did not pop up");
        Assert.NotNull(tag.sprite);
        CoreMessageManager.SendMessage(VelkEventID.OnPounceEnded, new PounceEndedMessage());
        var shrinking = 0;
        for (var frame = 0; frame < 60 && tag.Transform.LocalScale.X > 0f; frame++)
        {
            host.Run();
            if (tag.Transform.LocalScale.X > 0f)
            {
                shrinking++;
                Assert.True(tag.sprite is not null, $"frame {frame} of the shrink: the tag is drawn at {tag.Transform.LocalScale.X:0.00} without its badge");
            }
        }
        Assert.True(shrinking > 3 && tag.Transform.LocalScale.X == 0f, $"the tag did not shrink away ({shrinking} frames, at {tag.Transform.LocalScale.X})");
    }

    private sealed record Target(string PetDefId) : ICatchablePet;
}
