/*
 * Tests two menu decisions that depend on locally saved values: whether to show the social prompt,
 * and which device quality power saving selects. The prompt test changes one saved value or the
 * calendar at a time, so each change of answer has a single cause. The settings test first starts
 * a core with the managers it needs.
 */
using Fernloft.Game.Data;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.UI.Run;

public class MenuTests
{
    [Fact]
    public void The_social_prompt_skips_the_first_visit_then_shows_at_most_once_a_day_and_only_after_the_age_gate()
    {
        using var host = Fernloft.Game.Tests.Core.Boot.MainCore();
        var menu = new Entity("UI_Window_Main").AddComponent<UI_Window_Main>();
        var save = CoreLocalSaveManager.instance;

        Assert.False(menu.ShouldShowFacebookPrompt());
        Assert.Equal("", save.GetString(UI_Window_Main.PromptKey, false));
        // Still refused on the second visit, because the age gate has not been passed.
        Assert.False(menu.ShouldShowFacebookPrompt());

        save.SetBool(SharedUtils.AgeGateVerifiedKey, true, false);
        Assert.True(menu.ShouldShowFacebookPrompt());
        menu.SetPromptDate();
        Assert.False(menu.ShouldShowFacebookPrompt());
        host.Calendar.Advance(TimeSpan.FromDays(1));
        Assert.True(menu.ShouldShowFacebookPrompt());

        // Being logged in overrides a prompt that was due a moment earlier.
        save.SetBool(UI_Window_Main.LoggedInKey, true, false);
        Assert.False(menu.ShouldShowFacebookPrompt());
    }

    [Fact]
    public void Power_saving_sets_the_device_quality_and_is_stored()
    {
        using var host = new HeadlessHost();
        var core = new Entity("Core");
        core.SetActive(false);
        var c = core.AddComponent<Fernloft.Game.Core.Core>();
        c.messageManager = Entity.CreateTemplate("MessageManager").AddComponent<MessageManager>();
        c.globalSettingsManager = Entity.CreateTemplate("GlobalSettingsManager").AddComponent<GlobalSettingsManager>();
        c.platformManager = Entity.CreateTemplate("PlatformManager").AddComponent<PlatformManager>();
        core.SetActive(true);
        // The core finishes loading over several frames, so the settings window is created only
        // after it reports loaded.
        host.RunUntil(() => CoreBase<Fernloft.Game.Core.Core>.Loaded, 200);
        var settings = new Entity("UI_Window_MainMenuSettings").AddComponent<UI_Window_MainMenuSettings>();

        settings.ValueChanged_PowerSavingToggleSlider(true);
        Assert.Equal(DeviceQualityLevel.Low, CorePlatformManager.DeviceQuality);
        Assert.True(CoreLocalSaveManager.instance.GetBool(UI_Window_MainMenuSettings.PowerSavingKey, false));
        settings.ValueChanged_PowerSavingToggleSlider(false);
        Assert.Equal(DeviceQualityLevel.High, CorePlatformManager.DeviceQuality);
        // The fallback is the opposite of the expected value here and in the check above, so only
        // a stored value can pass.
        Assert.False(CoreLocalSaveManager.instance.GetBool(UI_Window_MainMenuSettings.PowerSavingKey, true, false));
    }
}
