using System.Globalization;
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.UI;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Leak;

/// <summary>
/// Eight runs of the shipped game played headless by the pilot, on the strongest quality so the scenery's
/// pets appear and go with their pieces: after every death the continue offer still opens, no pet model is
/// left behind without an owner, and every open pet bundle belongs to a live model.
/// </summary>
public sealed class PetBundleLeakTests(ITestOutputHelper output)
{
    private const int Runs = 8;

    [Fact]
    public void Pet_bundles_close_with_their_models_over_many_runs_and_the_continue_offer_still_opens()
    {
        output.WriteLine(Scenario("5"));
    }

    private static string Scenario(string argument)
    {
        var seed = int.Parse(argument, CultureInfo.InvariantCulture);
        using var game = RealGame.AtMenu(seed);
        CorePlatformManager.DeviceQuality = DeviceQualityLevel.Highest;
        var lines = new List<string>();
        game.StartRun();
        for (var run = 0; run < Runs; run++)
        {
            var pilot = new Pilot(game);
            for (var frame = 0; frame < 3600 && !game.Player.Died; frame++)
            {
                pilot.Step();
                game.Host.Run();
            }
            // Left alone, the runner soon meets something.
            Assert.True(game.Host.RunUntil(() => game.Player.Died, 3600), FormattableString.Invariant($"run {run}: the runner never died"));
            Assert.True(
                game.Host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.SaveMeWindow) is not null, 900),
                FormattableString.Invariant($"run {run}: no continue offer; {Snapshot(game)}"));
            var (line, strays) = Check(game);
            lines.Add(FormattableString.Invariant($"run {run}: {line}"));
            Assert.True(strays.Count == 0, FormattableString.Invariant($"run {run}: {string.Join(", ", strays)}; {line}"));
            RandomPlayerTests.LeaveWhateverShows(game, run);
        }
        Assert.Empty(Log.TakeSwallowed());
        return string.Join("\n", lines);
    }

    /// <summary>The open bundles and live models, and what of them is left over: models without a parent, pet bundles no model needs.</summary>
    private static (string Line, List<string> Strays) Check(RealGame game)
    {
        var needed = new HashSet<string>(StringComparer.Ordinal);
        var strays = new List<string>();
        foreach (var model in game.Host.Runtime.FindComponents<PetMesh>(true))
        {
            if (model.PetDef is not { } def)
            {
                continue;
            }
            if (model.Transform.Parent is null)
            {
                strays.Add("a model of pet " + def.defID + " left without an owner");
            }
            Add(needed, def.PrefabPath);
            Add(needed, PetMesh.AnimationsPath(def.PetType));
        }
        var open = CoreBundleManager.GetAssetBundleListForType(BundleLoadType.LoadAsset).Keys;
        foreach (var id in open)
        {
            if (id.Contains("_pets_", StringComparison.Ordinal) && !needed.Contains(id))
            {
                strays.Add("bundle " + id + " open without a model");
            }
        }
        return (Snapshot(game), strays);
    }

    private static void Add(HashSet<string> ids, string path)
    {
        if (CoreBundleManager.GetManifestDefForPathWithQualityLevel(path, AssetQualityLevel.None) is { } row)
        {
            ids.Add(row.defID);
        }
    }

    private static string Snapshot(RealGame game)
    {
        var models = game.Host.Runtime.FindComponents<PetMesh>(true).Count;
        var open = CoreBundleManager.GetAssetBundleListForType(BundleLoadType.LoadAsset).Count;
        return FormattableString.Invariant($"{open} of at most {CoreBundleManager.MaxActiveBundles} bundles open, {models} pet models");
    }
}
