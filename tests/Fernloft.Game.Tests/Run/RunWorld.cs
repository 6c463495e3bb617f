using System.Numerics;
using Fernloft.Engine.Physics;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Run;

/// <summary>
/// A small run: a main core with the message and input managers, a run controller with a track mover at
/// 20 units a second, a long flat ground and the player's runner on it, already running. Heard messages
/// are kept by event id.
/// </summary>
internal sealed class RunWorld : IDisposable
{
    public const float TrackSpeed = 20f;

    private readonly Dictionary<string, List<Message>> _heard = new(StringComparer.Ordinal);

    private RunWorld(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public VelkGameManager Game { get; private set; } = null!;

    public VelkTileMover Mover { get; private set; } = null!;

    public Runner_Player Player { get; private set; } = null!;

    public VelkPowerUp PowerUps { get; private set; } = null!;

    public Body Body => Player.Body!;

    /// <summary>Boots the world; the runner runs unless asked not to.</summary>
    public static RunWorld Make(bool running = true, Action<Runner_Player>? configure = null)
    {
        var host = new HeadlessHost { FrameSeconds = 0.02 };
        var world = new RunWorld(host);
        var core = new Entity("Core");
        core.SetActive(false);
        var slots = core.AddComponent<Fernloft.Game.Core.Core>();
        slots.messageManager = Entity.CreateTemplate("MessageManager").AddComponent<MessageManager>();
        slots.platformManager = Entity.CreateTemplate("PlatformManager").AddComponent<Fernloft.Game.Data.PlatformManager>();
        slots.inputManager = Entity.CreateTemplate("InputManager").AddComponent<InputManager>();
        core.SetActive(true);
        host.Run();

        var ground = new Entity("Ground") { Tag = Runner.GroundTag };
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1f, 2000f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);

        var gameEntity = new Entity("Run");
        gameEntity.SetActive(false);
        var game = gameEntity.AddComponent<VelkGameManager>();
        var moverEntity = new Entity("Track");
        var mover = moverEntity.AddComponent<VelkTileMover>();
        mover._startSpeed = TrackSpeed;
        mover._endSpeed = TrackSpeed;
        game.tileMover = mover;
        game.powerUps = gameEntity.AddComponent<VelkPowerUp>();
        gameEntity.SetActive(true);

        var runner = new Entity("Player");
        runner.SetActive(false);
        var body = runner.AddComponent<Body>();
        body.UseGravity = false;
        runner.AddComponent<CapsuleCollider>().SetShape(Runner.RunningCenter, Runner.CapsuleRadius, Runner.RunningHeight);
        var player = runner.AddComponent<Runner_Player>();
        configure?.Invoke(player);
        runner.SetActive(true);
        host.Run(2);

        world.Game = game;
        world.Mover = mover;
        world.Player = player;
        world.PowerUps = game.powerUps;
        if (running)
        {
            player.OnRunIntroEnded();
            host.Run(3);
        }
        return world;
    }

    /// <summary>Keeps every message sent under these ids from now on.</summary>
    public RunWorld Listen(params string[] ids)
    {
        foreach (var id in ids)
        {
            if (!_heard.ContainsKey(id))
            {
                var list = new List<Message>();
                _heard[id] = list;
                CoreMessageManager.AddListener<Message>(id, list.Add, "", list);
            }
        }
        return this;
    }

    public List<Message> Heard(string id) => _heard.TryGetValue(id, out var list) ? list : throw new InvalidOperationException("not listening to " + id);

    public List<T> Heard<T>(string id) where T : Message => Heard(id).OfType<T>().ToList();

    /// <summary>Every event id heard so far, in the order first heard, for order checks.</summary>
    public RunWorld Run(int frames = 1)
    {
        Host.Run(frames);
        return this;
    }

    public RunWorld Seconds(double seconds)
    {
        Host.RunSeconds(seconds);
        return this;
    }

    public RunWorld Press(Fernloft.Engine.Input.Key key)
    {
        Host.Press(key);
        return this;
    }

    /// <summary>A solid box on the track, moving with it towards the runner, carrying the given component.</summary>
    public T Obstacle<T>(Vector3 centre, Vector3 size, string name = "Obstacle") where T : Component, new()
    {
        var list = new Entity("SpawnList_A");
        var row = new Entity("Row");
        row.Transform.SetParent(list.Transform, false);
        var e = new Entity(name);
        e.SetActive(false);
        e.Transform.SetParent(row.Transform, false);
        e.Transform.Position = centre;
        var body = e.AddComponent<Body>();
        body.IsKinematic = true;
        e.AddComponent<BoxCollider>().Size = size;
        e.AddComponent<TrackRider>().mover = Mover;
        var component = e.AddComponent<T>();
        e.SetActive(true);
        return component;
    }

    /// <summary>Starts a power-up of that kind lasting long enough for any test.</summary>
    public void Give(TovikObject_Powerup.PowerupType type)
    {
        var def = new Fernloft.Game.Data.PowerupDef { Duration = 100f };
        PowerUps.ApplyPowerUp(type, def);
    }

    public void Dispose() => Host.Dispose();
}
