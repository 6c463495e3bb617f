using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Progress;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Content.Tests.Windows.Progress;

public class ProgressWindowRecipeTests
{
    internal static readonly Dictionary<string, Func<InterfaceKit, Transform, Entity>> Recipes = new()
    {
        [GiftRecipe.Id] = GiftRecipe.Make,
        [TreasureRecipe.Id] = TreasureRecipe.Make,
        [AchievementsRecipe.Id] = AchievementsRecipe.Make,
        [DailyMissionsRecipe.Id] = DailyMissionsRecipe.Make,
    };

    public static TheoryData<string, int, int> Windows() => WindowRecipes.AtEverySize(Recipes.Keys);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_progress_window_passes_the_layout_check(string id, int width, int height)
        => Assert.Empty(WindowRecipes.Check(Recipes[id], id, width, height));

    /// <summary>The hidden states: the achievement row as the list shows it, the chest buttons side by side, the gift claimable and claimed.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    public void The_hidden_parts_of_the_windows_also_pass_the_layout_check(int width, int height)
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();

        var achievements = Entity.Clone(AchievementsRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform), canvas.Transform);
        var window = achievements.GetComponent<UI_Window_Achievements>()!;
        for (var i = 0; i < 2; i++)
        {
            var row = Entity.Clone(window._achievementItemPrefab!.Entity, window._achievementItemParent);
            row.SetActive(true);
            var item = row.GetComponent<UI_AchievementItem>()!;
            item._rewardAvailableGroup!.SetActive(i == 0);
            item._rewardGroup!.SetActive(i == 1);
        }
        Assert.Empty(LayoutCheck.Run(achievements, width, height));

        var treasure = Entity.Clone(TreasureRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform), canvas.Transform);
        var chests = treasure.GetComponent<UI_Window_Treasure>()!;
        // With no chest from the track, the window shows the hint in place of the chest and its buttons.
        chests._noStandardChestImage!.Entity.SetActive(true);
        chests._standardChest!.SetActive(false);
        chests._standardChestCountIcon!.Entity.SetActive(false);
        chests._standardChestKeyBtn!.Entity.SetActive(false);
        chests._standardChestAdBtn!.SetActive(false);
        Assert.Empty(LayoutCheck.Run(treasure, width, height));

        var missions = Entity.Clone(DailyMissionsRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform), canvas.Transform);
        var daily = missions.GetComponent<UI_Window_DailyMissions>()!;
        // All three done, then the gift claimed: the window shows one of the two at a time.
        daily._groupCompleted!.SetActive(true);
        Assert.Empty(LayoutCheck.Run(missions, width, height));
        daily._groupCompleted.SetActive(false);
        daily._groupPresent!.SetActive(false);
        daily._groupRewardClaimed!.SetActive(true);
        Assert.Empty(LayoutCheck.Run(missions, width, height));
    }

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
        Assert.True(missions._giftAnimation![UI_Window_DailyMissions.BounceClip]!.Clip.IsLooping);
        Assert.Equal(WrapMode.Once, missions._giftAnimation[UI_Window_DailyMissions.OpenClip]!.Clip.WrapMode);
    }
}
