/*
 * Builds the treasure and daily missions windows from their recipes and checks that their
 * animation and sound fields come out wired. It reads the templates directly, without cloning them
 * onto a canvas or running the host.
 */
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Progress;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Content.Tests.Windows.Progress;

public class ProgressWindowRecipeTests
{
    [Fact]
    public void The_chests_and_the_gift_carry_their_clips()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var treasure = TreasureRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform).GetComponent<UI_Window_Treasure>()!;
        var missions = DailyMissionsRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform).GetComponent<UI_Window_DailyMissions>()!;

        Assert.NotNull(treasure._standardChestAnimation!.DefaultClip);
        Assert.NotNull(treasure._premiumChestAnimation!.DefaultClip);
        Assert.Equal("Audio/UI/ChestPremium", treasure._premiumChestSound!.bundledAssetsAudioClipPath);
        // Clips are looked up by the window's own name constants, so a recipe that registers one
        // under another name fails here. The bounce has to repeat, while the opening plays once.
        Assert.True(missions._giftAnimation![UI_Window_DailyMissions.BounceClip]!.Clip.IsLooping);
        Assert.Equal(WrapMode.Once, missions._giftAnimation[UI_Window_DailyMissions.OpenClip]!.Clip.WrapMode);
    }
}
