using System.Diagnostics;
using System.Globalization;
using Fernloft.Desktop.Services;
using Fernloft.Desktop.Tests.Shop;
using Fernloft.Game.Data;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;
using Fernloft.Testing;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>
/// The shipped game, headless in a process of its own on one data folder, buys emerald packs over and over
/// and is killed at random frames, or at a random moment of its start; each start after a kill finds every
/// acknowledged grant, every paid purchase granted exactly once, no purchase left open and no file set aside.
/// </summary>
public sealed class KilledGameTests
{
    private const string Pile = "com.fernloft.game.emeralds.pile";

    private readonly ITestOutputHelper _output;

    public KilledGameTests(ITestOutputHelper output) => _output = output;

    /// <summary>FERNLOFT_STURDY_KILLS=40 runs a longer series; a routine run kills four times.</summary>
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("FERNLOFT_STURDY_KILLS"), out var n) && n > 0 ? n : 4;

    [Fact]
    public void Kills_at_random_frames_lose_no_acknowledged_grant_and_grant_each_paid_purchase_once()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-killed-").FullName;
        var random = new Random(24);
        var state = new Tally();
        try
        {
            for (var i = 0; i < Kills; i++)
            {
                // Odd kills land at a random moment of the start, even ones at a random frame of play.
                var atFrame = i % 2 == 0 ? random.Next(1, 900) : 0;
                var afterMs = atFrame == 0 ? random.Next(200, 4000) : 0;
                var said = RunAndKill(data, atFrame, afterMs, state);
                _output.WriteLine(FormattableString.Invariant($"kill {i}: {(atFrame > 0 ? $"frame {atFrame}" : $"{afterMs} ms")}; {said}"));
            }
            var last = FreshProcess.Run(typeof(KilledGameTests), nameof(Inspect), data);
            state.Check(last, "after the last kill");
            Assert.Empty(Directory.GetFiles(data, "*unreadable*", SearchOption.AllDirectories));
            Assert.Empty(Directory.GetFiles(data, "*.damaged-*", SearchOption.AllDirectories));
            _output.WriteLine(FormattableString.Invariant($"{Kills} kills: {state.Paid} purchases paid, {state.Starts} starts checked, nothing lost or granted twice"));
            Assert.True(state.Paid > 0, "no purchase was ever made");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>What the parent knows from the child's lines: purchases paid, the last grant acknowledged, one purchase perhaps in flight.</summary>
    private sealed class Tally
    {
        public int Pack { get; set; }

        /// <summary>The emeralds of a new record, before any purchase.</summary>
        public int? Base { get; set; }

        public int Paid { get; set; }

        public int Acknowledged { get; set; }

        public bool InFlight { get; set; }

        public int Starts { get; private set; }

        /// <summary>Checks a start's "emeralds open" line against what was paid and acknowledged.</summary>
        public void Check(string line, string when)
        {
            var parts = line.Split(' ');
            var (emeralds, open) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            Pack = int.Parse(parts[2], CultureInfo.InvariantCulture);
            Base ??= emeralds;
            Starts++;
            Assert.True(open == 0, $"{when}: {open} purchases left open");
            Assert.True(emeralds >= Acknowledged, $"{when}: {emeralds} emeralds, {Acknowledged} acknowledged");
            Assert.True((emeralds - Base) % Pack == 0, $"{when}: {emeralds} is no whole number of packs above {Base}");
            var granted = (emeralds - Base.Value) / Pack;
            // A kill between the click and the store's write leaves one purchase never made.
            var least = InFlight ? Paid - 1 : Paid;
            Assert.True(granted >= least && granted <= Paid, $"{when}: {granted} packs granted, {Paid} paid{(InFlight ? " (one in flight)" : "")}");
            Paid = granted;
            Acknowledged = emeralds;
            InFlight = false;
        }
    }

    private static string RunAndKill(string data, int atFrame, int afterMs, Tally state)
    {
        var (info, work) = ChildStart(nameof(PlayUntilKilled), data + "|" + atFrame.ToString(CultureInfo.InvariantCulture));
        using var child = new Process { StartInfo = info };
        var lines = new List<string>();
        var killNow = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
            {
                killNow.Set();
                return;
            }
            lock (lines)
            {
                lines.Add(line);
            }
            if (line == "kill-me")
            {
                killNow.Set();
            }
        };
        child.ErrorDataReceived += static (_, _) => { };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        // A kill at a frame waits for the child to say it is there, or to end: on a busy machine its start alone
        // can take minutes, so only a child stuck for the fresh-run limit fails. A kill after a time is meant to
        // land anywhere, and waits that long.
        var waited = killNow.Wait(atFrame > 0 ? FreshProcess.Limit : TimeSpan.FromMilliseconds(afterMs));
        Assert.True(waited || atFrame == 0, "the child never reached its frame");
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        Directory.Delete(work, recursive: true);
        string[] said;
        lock (lines)
        {
            said = lines.ToArray();
        }
        var starts = 0;
        foreach (var line in said)
        {
            var parts = line.Split(' ', 2);
            switch (parts[0])
            {
                case "start":
                    state.Check(parts[1], "a start");
                    starts++;
                    break;
                case "yes":
                    state.Paid++;
                    state.InFlight = true;
                    break;
                case "ack":
                    state.Acknowledged = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    state.InFlight = false;
                    break;
                case "broken":
                    Assert.Fail("the child failed: " + parts[1]);
                    break;
            }
        }
        return FormattableString.Invariant($"{starts} start, {said.Count(l => l == "yes")} bought, {state.Paid} paid in all");
    }

    /// <summary>The command of a fresh process running the method (as the fresh runs start theirs), and its work folder.</summary>
    private static (ProcessStartInfo Info, string Work) ChildStart(string method, string argument)
    {
        var work = Directory.CreateTempSubdirectory("fernloft-killed-arg-").FullName;
        var argumentFile = Path.Combine(work, "argument.txt");
        File.WriteAllText(argumentFile, argument);
        var testAssembly = typeof(KilledGameTests).Assembly.Location;
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        var info = new ProcessStartInfo(!string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var part in new[]
        {
            "exec", "--runtimeconfig", Path.ChangeExtension(testAssembly, ".runtimeconfig.json"), "--depsfile", Path.ChangeExtension(testAssembly, ".deps.json"),
            typeof(FreshProcess).Assembly.Location, testAssembly, typeof(KilledGameTests).FullName!, method, argumentFile, argumentFile + ".result",
        })
        {
            info.ArgumentList.Add(part);
        }
        return (info, work);
    }

    /// <summary>The child: starts on the folder, says what it found, then buys packs until it is killed; at its frame it asks to be.</summary>
    public static string PlayUntilKilled(string argument)
    {
        var parts = argument.Split('|');
        var (data, atFrame) = (parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
        try
        {
            var game = ShopGame.AtMenu(data);
            Say("start " + Found(game, data));
            var frames = 0;
            game.Host.Runtime.AfterFrame += () =>
            {
                if (++frames == atFrame)
                {
                    Say("kill-me");
                }
            };
            var shop = game.OpenShop();
            game.Click(ShopGame.Button(shop.Entity, "Tab Packs"));
            for (var round = 0; round < 1000; round++)
            {
                var pack = shop.Entity.GetComponentInChildren<UI_IAPPanel>()!.Items.First(i => i.Def!.productId == Pile);
                game.Click(ShopGame.Button(pack.Entity, "Buy"));
                var ask = game.Open<UI_Window_YesNoPopup>(UIWindowId.YesNoPopup);
                Say("yes");
                game.Click(ShopGame.Button(ask.Entity, "Button Yes"));
                game.Closed(UIWindowId.LoadingScrim);
                game.Host.Run(2);
                Say("ack " + game.Record.Emeralds.ToString(CultureInfo.InvariantCulture));
            }
            return "not killed";
        }
        catch (Exception e)
        {
            Say("broken " + e.Message.ReplaceLineEndings(" "));
            throw;
        }
    }

    /// <summary>Starts on the folder and says what it found, as the first line of a child does.</summary>
    public static string Inspect(string data)
    {
        using var game = ShopGame.AtMenu(data);
        return Found(game, data);
    }

    /// <summary>Emeralds, purchases still open and the pack's size, once the store has delivered what it held.</summary>
    private static string Found(ShopGame game, string data)
    {
        game.Host.RunSeconds(1);
        var path = Path.Combine(data, SandboxStoreFile.FileName);
        var open = 0;
        if (File.Exists(path))
        {
            using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
            open = file.RootElement.GetProperty("pending").GetArrayLength();
        }
        var pack = IAPChartData.GetDefWithProductId(Pile)!.emeralds;
        return FormattableString.Invariant($"{game.Record.Emeralds} {open} {pack}");
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
