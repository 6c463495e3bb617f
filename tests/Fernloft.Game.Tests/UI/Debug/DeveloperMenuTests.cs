/*
 * Exercises the developer menu mainly through the rows it makes for settings: text typed in a
 * row's field must reach the setting behind it, and refused text must leave the last good value.
 * Menu builds the canvas and menu from the recipe, and Row adds a setting and hands back its row.
 * The remaining tests use the menu's buttons and the developer key; time scale, developer tools
 * and server tier are reached there through static members, not through the menu.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Debug;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI.Debug;

/// <summary>The developer menu built from its real templates: its rows edit the run's settings, and it keeps out of sight.</summary>
public class DeveloperMenuTests
{
    /// <summary>
    /// A channel is stored as the typed number over 255: 128 gives about 0.502, and 300 is first
    /// cut to 255, which gives 1. Empty text stays empty on screen and stores 0.
    /// </summary>
    [Theory]
    [InlineData("300", "255", 1f)]
    [InlineData("255", "255", 1f)]
    [InlineData("128", "128", 128f / 255f)]
    [InlineData("", "", 0f)]
    public void A_colour_channel_is_capped_at_255(string typed, string shown, float stored)
    {
        using var host = new HeadlessHost();
        var (menu, _) = Menu(host);
        var setting = new VelkData.cSetting { settingName = "Fog", type = VelkData.eSettingType.COLOR, color = new Color(0.2f, 0.4f, 0.6f) };
        var row = Row(menu, setting);
        // 0.2 times 255 is 51. Only red is edited below, so green must keep its 0.4.
        Assert.Equal("51", row.inputFieldColorRGB[0]!.Text);

        row.inputFieldColorRGB[0]!.Text = typed;
        Assert.Equal(shown, row.inputFieldColorRGB[0]!.Text);
        Assert.Equal(stored, setting.color.R, 5);
        Assert.Equal(0.4f, setting.color.G, 2);
        Assert.Equal(setting.color, row.imageColor!.Color);
    }

    [Fact]
    public void Number_fields_take_numbers_a_lone_sign_as_zero_and_ignore_anything_else()
    {
        using var host = new HeadlessHost();
        var (menu, _) = Menu(host);
        var whole = new VelkData.cSetting("Lives", 3);
        var number = new VelkData.cSetting("Speed", 20f);
        var vector = new VelkData.cSetting("Offset", new Vector3(1, 2, 3));
        var flag = new VelkData.cSetting { settingName = "Collide", type = VelkData.eSettingType.BOOL, bValue = true };
        var intRow = Row(menu, whole);
        var floatRow = Row(menu, number);
        var vectorRow = Row(menu, vector);
        var flagRow = Row(menu, flag);
        Assert.Equal(("3", "20", "2"), (intRow.inputFieldInt!.Text, floatRow.inputFieldFloat!.Text, vectorRow.inputFieldVector3[1]!.Text));
        Assert.True(flagRow.toggleBool!.IsOn);

        // A lone minus, the start of a negative number, is taken as 0, while the word typed below
        // is refused and leaves 12.
        intRow.inputFieldInt!.Text = "-";
        Assert.Equal(0, whole.iValue);
        intRow.inputFieldInt.Text = "12";
        intRow.inputFieldInt.Text = "twelve";
        Assert.Equal(12, whole.iValue);
        floatRow.inputFieldFloat!.Text = "2.5";
        floatRow.inputFieldFloat.Text = "fast";
        Assert.Equal(2.5f, number.fValue);
        // Each field edits one part of the vector: 9 replaces the 3, and the refused x leaves the
        // 1.
        vectorRow.inputFieldVector3[2]!.Text = "9";
        vectorRow.inputFieldVector3[0]!.Text = "x";
        Assert.Equal(new Vector3(1, 2, 9), vector.v3Value);
        flagRow.toggleBool.Set(false, true);
        Assert.False(flag.bValue);
    }

    [Fact]
    public void Rows_gather_under_their_headers_and_the_date_buttons_need_a_date()
    {
        using var host = new HeadlessHost();
        var (menu, _) = Menu(host);
        // Popups and spaces make no row, so these six settings give four. The constructor with
        // only a name makes a header, and later rows belong to it until the next header.
        menu.CreateDebugObject(new VelkData.cSetting { settingName = "Pick", type = VelkData.eSettingType.POPUP });
        menu.CreateDebugObject(new VelkData.cSetting("Camera"));
        menu.CreateDebugObject(new VelkData.cSetting("Height", 4f));
        menu.CreateDebugObject(new VelkData.cSetting { settingName = "Gap", type = VelkData.eSettingType.SPACE });
        menu.CreateDebugObject(new VelkData.cSetting("Level"));
        menu.CreateDebugObject(new VelkData.cSetting("Length", 7));
        Assert.Equal(new[] { "Camera", "Height", "Level", "Length" }, menu.debugObjects.Select(r => r.Entity.Name).ToArray());
        // Only headers show at first; opening Camera below reveals Height and leaves Length hidden
        // under Level.
        Assert.Equal(new[] { true, false, true, false }, menu.debugObjects.Select(r => r.Entity.ActiveSelf).ToArray());
        Assert.Equal("Level", menu.debugObjects[3].group);

        menu.debugObjects[0].toggleHeader!.Set(true, true);
        Assert.Equal(new[] { true, true, true, false }, menu.debugObjects.Select(r => r.Entity.ActiveSelf).ToArray());

        var core = new Entity("Core").AddComponent<Fernloft.Game.Core.Core>();
        core.debugDateString = "soon";
        menu.BtnClicked_NextDay();
        Assert.Equal("soon", core.debugDateString);
        core.debugDateString = "12/31/2026";
        // Crosses the year's end both ways: the last of December plus a day is the first of
        // January, and a month back from there is the first of December in the old year.
        menu.BtnClicked_NextDay();
        menu.BtnClicked_PrevMonth();
        Assert.Equal("12/01/2026", core.debugDateString);
        Assert.Equal("12/01/2026", menu._debugDateInputField!.Text);
    }

    [Fact]
    public void The_pause_switch_stops_normal_speed_and_restores_any_other()
    {
        using var host = new HeadlessHost();
        var (menu, _) = Menu(host);
        menu.BtnClicked_TogglePause();
        Assert.Equal(0f, Time.TimeScale);
        menu.BtnClicked_TogglePause();
        Assert.Equal(1f, Time.TimeScale);
        // Only normal speed is stopped by the switch: 0.5, like 0, goes to 1, so a slowed game
        // needs a second press to pause.
        Time.TimeScale = 0.5f;
        menu.BtnClicked_TogglePause();
        Assert.Equal(1f, Time.TimeScale);
    }

    // The production tier is a setting of the whole game, so this runs in a game of its own.
    [Fact]
    public void The_overlay_waits_for_the_developer_key_and_is_gone_on_the_production_tier()
    {
        using var host = new HeadlessHost();
        var (menu, canvas) = Menu(host);
        Assert.False(menu.overlay!.ActiveSelf);
        // A build without the developer tools ignores the key.
        host.Press(DebugUI.DeveloperKey).Run();
        Assert.False(menu.overlay.ActiveSelf);
        DebugManager.DeveloperTools = true;
        host.Press(DebugUI.DeveloperKey).Run();
        Assert.True(menu.overlay.ActiveSelf);
        Assert.True(menu.debugInfo!.ActiveInHierarchy);
        // The key brings up the overlay and its info, but the menu waits for Show. The next press
        // hides both.
        Assert.False(menu.IsShown);
        menu.Show();
        Assert.True(menu.IsShown);
        host.Press(DebugUI.DeveloperKey).Run();
        Assert.False(menu.overlay.ActiveSelf);
        Assert.False(menu.IsShown);

        var settings = Entity.CreateTemplate("Settings").AddComponent<GlobalSettingsManager>();
        settings.serverTier = ServerTier.PROD;
        // Must be in place before the run below, in which DebugManager starts and switches the
        // canvas off.
        CoreManagerBase<CoreGlobalSettingsManager>.coreInstance = settings;
        var switches = new Entity("DebugManager").AddComponent<DebugManager>();
        switches.debugUI = canvas;
        host.Run();
        Assert.False(canvas.ActiveSelf);
    }

    /// <summary>
    /// Number parsing alone would accept 0, -2, NaN and Infinity, so TryScale must also demand a
    /// finite value above 0.
    /// </summary>
    [Theory]
    [InlineData("1.5", true)]
    [InlineData("0.25", true)]
    [InlineData("0", false)]
    [InlineData("-2", false)]
    [InlineData("big", false)]
    [InlineData("NaN", false)]
    [InlineData("Infinity", false)]
    [InlineData("", false)]
    public void Only_a_positive_swipe_scale_is_taken(string typed, bool taken)
        => Assert.Equal(taken, UI_Debug_SwipeInfo.TryScale(typed, out _));

    /// <summary>
    /// Runs the host once so the menu is ready before a test touches it. The canvas entity is
    /// returned for the test that checks it is switched off.
    /// </summary>
    private static (DebugUI Menu, Entity Canvas) Menu(HeadlessHost host)
    {
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas("Developer", DebugMenuRecipe.SortOrder);
        var menu = DebugMenuRecipe.Make(kit, canvas.Transform);
        host.Run();
        return (menu, canvas.Entity);
    }

    /// <summary>
    /// Takes the last row as the new one, so it suits only settings that make a row: for a popup or
    /// a space it would return an earlier row, or throw when there is none.
    /// </summary>
    private static DebugObject Row(DebugUI menu, VelkData.cSetting setting)
    {
        menu.CreateDebugObject(setting);
        return menu.debugObjects[^1];
    }
}
