using Fernloft.Desktop.Tests.Shop;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Game.Progress;
using Fernloft.Game.Services;
using Fernloft.Game.UI;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>
/// Two shipped games in one process, driven in turn from one thread as two tests side by side would be: each
/// keeps its own record, windows, sounds, log and save, and closing one leaves the other playing.
/// </summary>
public sealed class TwoGamesTests
{
    [Fact]
    public void Two_games_in_one_process_keep_their_records_windows_sounds_logs_and_saves_apart()
    {
        var firstData = Directory.CreateTempSubdirectory("fernloft-two-").FullName;
        var secondData = Directory.CreateTempSubdirectory("fernloft-two-").FullName;
        try
        {
            var first = ShippedBoot.Start(firstData, store: true);
            var firstLines = Listen();
            var second = ShippedBoot.Start(secondData, store: true);
            var secondLines = Listen();
            // The first game boots a while before the second reaches its own age gate.
            ToMenu(first);
            ToMenu(second);
            var (firstRecord, secondRecord) = (In(first, () => UserInfoManager.instance!), In(second, () => UserInfoManager.instance!));
            Assert.NotSame(firstRecord, secondRecord);
            var coins = secondRecord.Coins;
            var heard = second.PlayedClips.Count;

            using (first.Runtime.Enter())
            {
                firstRecord.GiveCoins(500, AcquisitionType.Soft, TransactionContext.None, "", true);
                Log.Info("a line of the first game");
                first.Click(ShopGame.CentreOf(ShopGame.Button(CoreWindowManager.GetWindow(UIWindowId.MainMenu)!.Entity, "Button shop"))).Run();
                Assert.True(first.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.Shop) is { IsOpen: true }, 600), "the first game's shop did not open");
                // The click sounds once its clip has decoded, which a busy machine delays in real time.
                first.RunUntil(() =>
                {
                    AudioDecodes.Settle();
                    return first.PlayedClips.Exists(static p => p.Clip.StartsWith("Audio/UI/", StringComparison.Ordinal));
                }, 30);
            }

            using (second.Runtime.Enter())
            {
                Assert.Same(secondRecord, UserInfoManager.instance);
                Assert.Equal(coins, secondRecord.Coins);
                Assert.False(CoreWindowManager.GetWindow(UIWindowId.Shop) is { IsOpenOrOpening: true }, "the second game shows the first game's shop");
                second.Run(30);
                var since = second.PlayedClips.GetRange(heard, second.PlayedClips.Count - heard).ConvertAll(p => p.Clip);
                Assert.True(!since.Exists(c => c.StartsWith("Audio/UI/", StringComparison.Ordinal)), "the second game heard " + string.Join(", ", since));
            }
            Assert.Contains(first.PlayedClips, p => p.Clip.StartsWith("Audio/UI/", StringComparison.Ordinal));
            Assert.Contains("a line of the first game", firstLines);
            Assert.DoesNotContain("a line of the first game", secondLines);

            // Closed while the second game is the thread's current one: the second plays on, and once it is
            // closed too no game is left current.
            using (first.Runtime.Enter())
            {
                first.Runtime.NotifyPause(true);
                first.Run(2);
            }
            first.Dispose();
            using (second.Runtime.Enter())
            {
                second.Run(30);
                Assert.Same(secondRecord, UserInfoManager.instance);
                Assert.True(CoreWindowManager.GetWindow(UIWindowId.MainMenu) is { IsOpen: true });
                Assert.Empty(Log.TakeSwallowed());
            }
            second.Dispose();
            Assert.False(Runtime.HasCurrent, "a closed game is still current");
            var saved = (coins + 500).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(saved, Saved(firstData));
            Assert.NotEqual(saved, Saved(secondData));
        }
        finally
        {
            Directory.Delete(firstData, recursive: true);
            Directory.Delete(secondData, recursive: true);
        }
    }

    /// <summary>The lines the current game logs, from now on.</summary>
    private static List<string> Listen()
    {
        var lines = new List<string>();
        Log.AddSink((_, text) =>
        {
            lock (lines)
            {
                lines.Add(text);
            }
        });
        return lines;
    }

    private static T In<T>(HeadlessHost host, Func<T> read)
    {
        using var entered = host.Runtime.Enter();
        return read();
    }

    /// <summary>Answers the age gate and waits for the menu, closing the log-in invitation if it comes.</summary>
    private static void ToMenu(HeadlessHost host)
    {
        using var entered = host.Runtime.Enter();
        var gate = ShippedBoot.AgeGate(host);
        gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
        gate.BtnClicked_SetAge();
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.MainMenu) is { IsOpen: true }, 6000), "no menu");
        if (host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt) is { IsOpen: true }, 120))
        {
            CoreWindowManager.CloseWindow(UIWindowId.FacebookPrompt, true);
            Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt) is not { IsOpenOrOpening: true }, 600));
        }
        host.RunSeconds(VxButton.GLOBAL_BUTTON_COOLDOWN + 0.05);
    }

    /// <summary>The coin balance the save file on disk holds.</summary>
    private static string? Saved(string data)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection(new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(data, LocalDatasetFile.FileName),
            Mode = Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT value FROM records WHERE key = 'coins'";
        return command.ExecuteScalar() as string;
    }
}
