using Fernloft.Backend;
using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Platform;
using Fernloft.Desktop.Tests.Shop;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Services;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;
using Fernloft.Testing;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>
/// The shipped game pointed at the real back end on a loopback port, which serves the shipped content with one
/// chart row and one bundle changed: the game checks the hashes, fetches what changed and shows it in the shop.
/// </summary>
// Paced by the real clock while the loopback server answers, so it plays alone, as the other wall-clock tests do.
[Collection(WallClockCollection.Name)]
public sealed class ContentDeliveryPlayTests
{
    private const string Apple = "760";
    private const string AppleIconRow = "unknown_ui_icons_icon_lure_apple";
    private const string ChangedBundleHash = "changedicon1";

    [Fact]
    public async Task A_changed_price_and_a_changed_icon_are_downloaded_from_the_back_end_and_shown_in_the_shop()
    {
        var root = Directory.CreateTempSubdirectory("fernloft-delivery-").FullName;
        try
        {
            var served = Path.Combine(root, "served");
            Serve(FirstLaunchTests.ShippedContent(), Path.Combine(served, GameBoot.PlatformName));
            // The server's own default base: the game's address must match it without being told.
            await using var app = ContentServer.Create(new[] { "--urls", "http://127.0.0.1:0", "--content", served, "--build", "Dev" });
            await app.StartAsync();
            var backend = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/";
            var data = Path.Combine(root, "device");
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, DesktopSettings.FileName), "{ \"backend\": \"" + backend + "\" }");
            Scenario(data);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static void Scenario(string data)
    {
        var problems = new List<string>();
        Log.AddSink((level, text) =>
        {
            if (level == LogLevel.Error)
            {
                problems.Add(text);
            }
        });
        var settings = DesktopSettings.Load(data);
        using var host = new HeadlessHost(dataFolder: data, shippedFolder: FirstLaunchTests.ShippedContent()) { BackendUrl = settings.BackendUrl };
        host.Runtime.Screen.SetViewport(540, 960, 96f);
        using var transport = new HttpTransport();
        host.Web.Handler = request =>
        {
            if (request.Url.StartsWith(settings.BackendUrl!, StringComparison.Ordinal))
            {
                transport.Send(request);
            }
            else if (Array.IndexOf(CoreSharedUtils.InternetProbeAddresses, request.Url) >= 0)
            {
                // The public site the connection check asks first answers, as on a connected machine.
                request.Succeed(200, Array.Empty<byte>());
            }
            else
            {
                request.Fail("Cannot resolve destination host");
            }
        };
        // Frames keep real time while requests to the loopback server are out.
        var pace = new NetworkPace(host);
        GameBoot.Start(host.Runtime);
        Assert.True(pace.RunUntil(() => host.Runtime.FindComponent<AgeGateScreen>() is { } g && g.Years.Count > 0, 3000), "no age gate; " + string.Join(" | ", problems));
        var gate = host.Runtime.FindComponent<AgeGateScreen>()!;
        gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
        gate.BtnClicked_SetAge();
        Assert.True(pace.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.MainMenu) is { IsOpen: true }, 3000), "the menu did not open; " + string.Join(" | ", problems));
        host.Run(10);
        if (pace.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt) is { IsOpen: true }, 120))
        {
            CoreWindowManager.CloseWindow(UIWindowId.FacebookPrompt, true);
            host.Run(30);
        }

        // Both cores asked for the three hash files; only the two changed databases came down, once.
        var asked = host.Web.Sent.Select(r => r.Url).ToList();
        var charts = settings.BackendUrl + ContentAddresses.ContentPath + "Dev/charts/";
        foreach (var stem in new[] { "charts_shared", "charts_localized_en", "charts_bundles_" + GameBoot.PlatformName })
        {
            Assert.Equal(2, asked.Count(u => u.StartsWith(charts + stem + "_hash.txt?t=", StringComparison.Ordinal)));
        }
        Assert.Single(asked, u => u.StartsWith(charts + "charts_shared.db?t=", StringComparison.Ordinal));
        Assert.Single(asked, u => u.StartsWith(charts + "charts_bundles_" + GameBoot.PlatformName + ".db?t=", StringComparison.Ordinal));
        Assert.DoesNotContain(asked, u => u.StartsWith(charts + "charts_localized_en.db", StringComparison.Ordinal));
        Assert.Equal("changed-shared-1", host.Runtime.Preferences.GetString("Hash_charts_shared"));

        // The shop shows the apple lure at the served price, with the icon of the bundle fetched for it.
        host.Click(ShopGame.CentreOf(ShopGame.Button(CoreWindowManager.GetWindow(UIWindowId.MainMenu)!.Entity, "Button shop"))).Run();
        Assert.True(pace.RunUntil(() => CoreWindowManager.GetWindow<UI_Window_Shop>(UIWindowId.Shop) is { IsOpen: true }, 3000), "the shop did not open");
        var row = AppleRow(CoreWindowManager.GetWindow<UI_Window_Shop>(UIWindowId.Shop)!.Entity.GetComponentInChildren<UI_ShopPanel>()!);
        Assert.True(pace.RunUntil(() => row._iconImage!.sprite is not null, 3000), "the icon never came");
        Assert.Equal("175", row._priceText!.Text);
        Assert.Equal("Sprite icon_coin", row._iconImage!.sprite!.Name);
        Assert.Single(asked = host.Web.Sent.Select(r => r.Url).ToList(), u => u.Contains(AppleIconRow, StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(data, AppleIconRow + "." + ChangedBundleHash + ".zelta3d", SearchOption.AllDirectories));
        Assert.Empty(problems);
        Assert.Empty(Log.TakeSwallowed());
    }

    private static UI_PurchasableItem AppleRow(UI_ShopPanel panel)
    {
        foreach (var item in panel.Items)
        {
            if (item.Exists() && item.Def!.defID == Apple && !item.IsBundle)
            {
                return item;
            }
        }
        throw new InvalidOperationException("No row for the apple lure");
    }

    /// <summary>
    /// The content folder the back end serves for one platform: the shipped charts, the apple lure's price
    /// raised in the shared charts and its icon's bundle row given a new build, whose file holds the coin icon.
    /// </summary>
    private static void Serve(string shipped, string platform)
    {
        var charts = Directory.CreateDirectory(Path.Combine(platform, "charts")).FullName;
        var bundles = Directory.CreateDirectory(Path.Combine(platform, "BundleCache_" + GameBoot.PlatformName)).FullName;
        foreach (var stem in new[] { "charts_localized_en", "charts_shared", "charts_bundles_" + GameBoot.PlatformName })
        {
            File.Copy(Path.Combine(shipped, "charts", stem + ".db"), Path.Combine(charts, stem + ".db"));
            File.Copy(Path.Combine(shipped, "charts", stem + "_hash.txt"), Path.Combine(charts, stem + "_hash.txt"));
        }
        Change(Path.Combine(charts, "charts_shared.db"), "LureChart", Apple, cells => cells[7] = "175");
        File.WriteAllText(Path.Combine(charts, "charts_shared_hash.txt"), "changed-shared-1");
        Change(Path.Combine(charts, "charts_bundles_" + GameBoot.PlatformName + ".db"), "ManifestChart", AppleIconRow, cells => cells[1] = ChangedBundleHash);
        File.WriteAllText(Path.Combine(charts, "charts_bundles_" + GameBoot.PlatformName + "_hash.txt"), "changed-bundles-1");
        var coin = Directory.GetFiles(Path.Combine(shipped, "BundleCache_" + GameBoot.PlatformName), GameBoot.PlatformName + "_ui_icons_icon_coin.*.zelta3d").Single();
        File.Copy(coin, Path.Combine(bundles, AppleIconRow + "." + ChangedBundleHash + ".zelta3d"));
    }

    private static void Change(string database, string table, string id, Action<string[]> edit)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "select data from " + table + " where defId = $id";
        read.Parameters.AddWithValue("$id", id);
        var cells = ((string)read.ExecuteScalar()!).Split(',');
        edit(cells);
        using var write = connection.CreateCommand();
        write.CommandText = "update " + table + " set data = $data where defId = $id";
        write.Parameters.AddWithValue("$data", string.Join(",", cells));
        write.Parameters.AddWithValue("$id", id);
        Assert.Equal(1, write.ExecuteNonQuery());
    }
}
