/*
 * Checks the global settings: which content address each server tier uses, what Init changes, and
 * how the language is chosen, announced and remembered. Settings components are built on templates
 * by a small helper, while the addresses, the alternate flag and the current tier are static and
 * shared by all of them.
 */
namespace Fernloft.Game.Tests.Core;

public class GlobalSettingsTests
{
    private static GlobalSettingsManager Settings(ServerTier tier, string build = "Dev")
    {
        var template = Entity.CreateTemplate("Settings");
        var settings = template.AddComponent<GlobalSettingsManager>();
        settings.serverTier = tier;
        settings.currentBuild = build;
        return settings;
    }

    [Fact]
    public void Tiers_pick_their_addresses_and_the_alternate_flag_never_moves_dev()
    {
        using var host = new HeadlessHost();
        // The order is dev, stage, alternate stage, production, alternate production. The .invalid
        // ending is reserved and never resolves, so no real server can be meant.
        GlobalSettingsManager.Addresses = new ContentAddresses("https://dev.invalid/", "https://stage.invalid/", "https://stage-alt.invalid/", "https://prod.invalid/", "https://prod-alt.invalid/");
        var reports = new List<string>();
        // A named local function, so that RemoveSink is given a delegate equal to the one added.
        void Sink(LogLevel level, string text) => reports.Add(text);
        Log.AddSink(Sink);
        var dev = Settings(ServerTier.DEV);
        var prod = Settings(ServerTier.PROD, "b12");
        CoreGlobalSettingsManager.UseAlternateCDNURL = true;
        // Setting the flag to the value it already has is not reported, so the two assignments
        // must leave a single log line.
        CoreGlobalSettingsManager.UseAlternateCDNURL = true;
        Log.RemoveSink(Sink);
        // An address is the tier's base, then the build, then the kind of content. Dev has no
        // alternate, so the flag leaves it alone, while production moves to its alternate base.
        Assert.Equal("https://dev.invalid/Dev/charts/", dev.GetNetworkChartURL());
        Assert.Equal("https://prod-alt.invalid/b12/assetBundles/unknown/", prod.GetNetworkAssetBundleURL(Fernloft.Game.Data.SimplePlatform.Unknown));
        Assert.Single(reports, r => r == "Setting use UseAlternateCDNURL to True");
        Assert.True(prod.ChartsAndBundlesHashed);
        Assert.False(dev.ChartsAndBundlesHashed);
        Assert.True(dev.IsDevMode);
        // The build name is compared with regard to case: "Dev" is dev mode and "dev" is not.
        Assert.False(Settings(ServerTier.DEV, "dev").IsDevMode);
    }

    [Fact]
    public void Init_makes_local_bundles_downloadable_and_an_unsupplied_address_reads_minus_one()
    {
        using var host = new HeadlessHost();
        var settings = Settings(ServerTier.STAGE);
        settings.bundleMode = Fernloft.Game.Data.BundleManagerMode.LocalFiles;
        settings.Init();
        Assert.Equal(Fernloft.Game.Data.BundleManagerMode.DownloadBundles, settings.bundleMode);
        // Init also publishes this component's tier through the static property.
        Assert.Equal(ServerTier.STAGE, CoreGlobalSettingsManager.ServerTier);
        var plain = Entity.CreateTemplate("Plain").AddComponent<PlainSettings>();
        Assert.Equal("-1", plain.DevBaseURL);
    }

    private sealed class PlainSettings : CoreGlobalSettingsManager
    {
    }

    [Theory]
    [InlineData("fr", true, "French")]
    [InlineData("fr", false, "English")]
    [InlineData("ja", true, "English")]
    public void The_language_is_the_devices_when_supported(string device, bool frenchSupported, string expected)
        => Assert.Equal(expected, LanguageScenario(device + (frenchSupported ? "+" : "")));

    /// <summary>
    /// The plus sign at the end carries the second flag: "fr+" means device language "fr" with
    /// French supported, "fr" the same device without it. "ja+" supports French but not the
    /// device's own language, so English is the answer.
    /// </summary>
    private static string LanguageScenario(string argument)
    {
        using var host = Boot.MainCore();
        host.DeviceLanguage = argument.TrimEnd('+');
        var settings = Settings(ServerTier.DEV);
        if (argument.EndsWith('+'))
        {
            settings.supportedLanguages.Add("French");
        }
        // Read only after the supported list is filled, since that list decides the result.
        var first = settings.language;
        var announced = 0;
        CoreMessageManager.AddListener(CoreEventID.OnLanguageChanged, m => announced++);
        // Assigning the current value again announces nothing; only a real change sends the
        // message.
        settings.language = first;
        Assert.Equal(0, announced);
        settings.language = "German";
        Assert.Equal(1, announced);
        // A newly built settings component reads the same choice, so it is kept outside the
        // component that set it.
        Assert.Equal("German", Settings(ServerTier.DEV).language);
        return first;
    }
}
