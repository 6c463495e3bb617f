using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Daycare;
using Fernloft.Content.Windows.Progress;
using Fernloft.Content.Windows.Shop;
using Fernloft.Content.Windows.Social;
using Fernloft.Content.Windows.Store;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Progress;
using Fernloft.Game.UI.Social;
using Fernloft.Game.UI.Store;

namespace Fernloft.Content.Tests.Windows;

/// <summary>
/// A state a window is checked in: how to put it there (the template as built when there is nothing to do), a
/// motion to judge it through, and findings that the state excuses.
/// </summary>
internal sealed record WindowState(string Name, Func<WindowFixture, Entity>? Show = null, Func<HeadlessHost, LayoutMotion>? Motion = null, Predicate<LayoutFinding>? Excused = null);

/// <summary>What a state is set up with: the window's template, made under a holder, and the canvas it is checked under.</summary>
internal sealed record WindowFixture(HeadlessHost Host, UiCanvas Canvas, Entity Template)
{
    /// <summary>A live copy of the template on the canvas, for states that need the window's rows or groups made.</summary>
    public Entity Live() => Entity.Clone(Template, Canvas.Transform);
}

/// <summary>
/// The states each window is checked in, by window id. A window named nowhere here is checked as built; those
/// that show texts, rows or screens at their largest only once they are filled name each such state.
/// </summary>
internal static class WindowStates
{
    public static readonly WindowState AsBuilt = new("as built");

    private static readonly Dictionary<string, WindowState[]> Setups = new()
    {
        // The shop binds its tab buttons when it opens.
        [ShopRecipe.Id] = [AsBuilt with { Excused = static f => f.Fault == LayoutFault.Unbound && f.Path.Contains("/Tab ", StringComparison.Ordinal) }],
        [RewardedVideoRecipe.Id] = [new("playing", Motion: Playing)],
        [SocialRecipe.Id] =
        [
            AsBuilt,
            SocialScreen("error", static w => w.loginErrorContainer),
            SocialScreen("switch", static w => w.switchAccountsContainer),
            SocialScreen("conflict", static w => w.accountConflictContainer),
        ],
        [SocialLogInRecipe.Id] = [AsBuilt, new("e-mail row and a message", LogInForm)],
        [PetSelectionRecipe.Id] = [AsBuilt, new("sort panel open", SortPanelOpen)],
        [AchievementsRecipe.Id] = [AsBuilt, new("a row to claim and a row claimed", AchievementRows)],
        [TreasureRecipe.Id] = [AsBuilt, new("no chest from the track", NoStandardChest)],
        [DailyMissionsRecipe.Id] = [AsBuilt, new("all three done", static f => Missions(f, claimed: false)), new("gift claimed", static f => Missions(f, claimed: true))],
    };

    public static IEnumerable<string> Named => Setups.Keys;

    public static WindowState[] Of(string windowId) => Setups.TryGetValue(windowId, out var states) ? states : [AsBuilt];

    /// <summary>Four seconds of the card playing: the star turns most of a full turn, the pieces bob twice.</summary>
    private static LayoutMotion Playing(HeadlessHost host) => new(120, live =>
    {
        var card = live.GetComponent<UI_Window_RewardedVideo>()!;
        if (!card.IsPlaying)
        {
            card.Play(static _ => { });
        }
        host.Run(1, 1.0 / 30);
        // No manager drives the card here, so the check moves it on as the game's would.
        card.MUpdate();
    });

    /// <summary>One screen of the account window, with the longest texts it gets.</summary>
    private static WindowState SocialScreen(string name, Func<UI_Window_Social, Entity?> screen) => new(name, f =>
    {
        var window = f.Template.GetComponent<UI_Window_Social>()!;
        window.fbName!.Text = "Wolfgangerina";
        window.loginErrorText!.Text = "Accounts need a game server. Name one as \"backend\" in settings.json, then log in again.";
        foreach (var field in window._cloudDataFields)
        {
            field.Text = "1234567";
        }
        window.SwitchToScreen(screen(window));
        return f.Template;
    });

    private static Entity LogInForm(WindowFixture f)
    {
        var form = f.Template.GetComponent<UI_Window_SocialLogIn>()!;
        form.emailRow!.SetActive(true);
        form.messageText!.Text = "That name or e-mail already has an account.";
        return f.Template;
    }

    /// <summary>The sort panel, slid down into view.</summary>
    private static Entity SortPanelOpen(WindowFixture f)
    {
        var window = f.Live().GetComponent<UI_Window_PetSelection>()!;
        var panel = window._petSorter!._sortPanel!;
        panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, 0f);
        panel.Entity.SetActive(true);
        return window.Entity;
    }

    /// <summary>The achievement row as the list shows it, once with its reward to claim and once claimed.</summary>
    private static Entity AchievementRows(WindowFixture f)
    {
        var live = f.Live();
        var window = live.GetComponent<UI_Window_Achievements>()!;
        for (var i = 0; i < 2; i++)
        {
            var row = Entity.Clone(window._achievementItemPrefab!.Entity, window._achievementItemParent);
            row.SetActive(true);
            var item = row.GetComponent<UI_AchievementItem>()!;
            item._rewardAvailableGroup!.SetActive(i == 0);
            item._rewardGroup!.SetActive(i == 1);
        }
        return live;
    }

    /// <summary>With no chest from the track, the window shows the hint in place of the chest and its buttons.</summary>
    private static Entity NoStandardChest(WindowFixture f)
    {
        var live = f.Live();
        var chests = live.GetComponent<UI_Window_Treasure>()!;
        chests._noStandardChestImage!.Entity.SetActive(true);
        chests._standardChest!.SetActive(false);
        chests._standardChestCountIcon!.Entity.SetActive(false);
        chests._standardChestKeyBtn!.Entity.SetActive(false);
        chests._standardChestAdBtn!.SetActive(false);
        return live;
    }

    /// <summary>All three missions done, or the gift then claimed: the window shows one of the two at a time.</summary>
    private static Entity Missions(WindowFixture f, bool claimed)
    {
        var live = f.Live();
        var daily = live.GetComponent<UI_Window_DailyMissions>()!;
        daily._groupCompleted!.SetActive(!claimed);
        if (claimed)
        {
            daily._groupPresent!.SetActive(false);
            daily._groupRewardClaimed!.SetActive(true);
        }
        return live;
    }
}
