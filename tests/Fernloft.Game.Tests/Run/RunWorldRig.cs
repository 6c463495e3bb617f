using System.Numerics;
using Fernloft.Content.Run.WorldKit;
using Fernloft.Engine.Assets;
using Fernloft.Game.Data;
using Fernloft.Game.Run;
using Fernloft.Game.Tests.Charts;
using Fernloft.Game.Tests.Data;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Run;

/// <summary>
/// A run controller over the shipped charts with a track mover, power-ups, the wild-pet spawner (its pet
/// built by the content recipe) and a coin field on the track; the player's runner stands still at the
/// origin.
/// </summary>
internal sealed class RunWorldRig : IDisposable
{
    public RunWorldRig()
    {
        Host = ChartBoot.Built(BuiltCharts.Folder);
        var root = new Entity("Game");
        root.SetActive(false);
        Game = root.AddComponent<VelkGameManager>();
        Mover = new Entity("Track").AddComponent<VelkTileMover>();
        Game.tileMover = Mover;
        PowerUps = Entity.Create("PowerUps", root.Transform).AddComponent<VelkPowerUp>();
        Game.powerUps = PowerUps;
        var player = new Entity("Player");
        player.SetActive(false);
        Player = player.AddComponent<Runner_Player>();
        Game.player = Player;
        Spawner = Entity.Create("AISpawner", root.Transform).AddComponent<AISpawner>();
        Spawner._aiRunnerPrefab = AIPetTemplate.Build(new BundleWriter());
        Game.AISpawner = Spawner;
        Coins = CoinField.Build(new BundleWriter(), Mover.Transform);
        root.SetActive(true);
        Game.DrawDistance = 200f;
        Host.Run(2);
    }

    public HeadlessHost Host { get; }

    public VelkGameManager Game { get; }

    public VelkTileMover Mover { get; }

    public VelkPowerUp PowerUps { get; }

    public Runner_Player Player { get; }

    public AISpawner Spawner { get; }

    public CoinParticleController Coins { get; }

    public void PowerUp(TovikObject_Powerup.PowerupType type, string row) => PowerUps.ApplyPowerUp(type, PowerupChartData.GetDefWithDefID(row)!);

    /// <summary>Moves the track towards the runner as the mover would.</summary>
    public void MoveTrack(float dz) => Mover.Transform.Position += new Vector3(0f, 0f, dz);

    public void Dispose() => Host.Dispose();
}
