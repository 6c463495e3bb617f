using System.Numerics;
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>A coin that reaches the runner after the run's results were saved is kept through a soft reset.</summary>
public sealed class LateCoinTests
{
    [Fact]
    public void A_coin_collected_after_the_results_survives_a_reset()
    {
        using var game = RealGame.AtMenu(15);
        var host = game.Host;
        game.StartRun();
        host.Run(120);
        game.Game.OnGameOver();
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.GameOverWindow) is { IsOpen: true }, 600), "no results");
        host.Run(10);

        // Still on its way when the results came: it lands at the runner now.
        var record = UserInfoManager.instance!;
        var coins = record.Coins;
        host.Runtime.FindComponent<CoinParticleController>()!.AddCoin(game.Player.Transform.Position + new Vector3(0f, 0.625f, 0f));
        host.Run(3);
        Assert.Equal(coins + 1, record.Coins);

        var before = RecordMembers<VelkUserData>.JsonText(record.Info!);
        CoreSharedUtils.CoreReset(SplashError.NONE, "");
        Assert.True(host.RunUntil(() => CoreReset.instance is not null, 600), "no reset");
        Assert.True(host.RunUntil(() => game.HasRun && CoreWindowManager.GetWindow(UIWindowId.MainMenu) is { IsOpen: true } && CoreReset.instance is null, 6000), "no menu after the reset");
        Assert.Equal(before, RecordMembers<VelkUserData>.JsonText(UserInfoManager.instance!.Info!));
        Assert.Empty(Log.TakeSwallowed());
    }
}
