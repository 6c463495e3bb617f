using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;
using Fernloft.Game.Track;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.Run;

/// <summary>
/// A run scene on a main core with windows: controller, track mover, power-ups and the player's runner as a
/// named pet. There is no bundle manager, so no window template is found; the rig records which windows were asked for.
/// </summary>
internal sealed class RunRig : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly VelkGameManager Game;
    public readonly VelkTileMover Mover;
    public readonly VelkPowerUp PowerUps;
    public readonly Runner_Player Player;
    public readonly List<string> WindowsAsked = new();
    public readonly List<Message> Sent = new();

    public RunRig(Action<VelkGameManager>? configure = null)
    {
        Host = UI.WindowRig.Start();
        CoreWindowManager.coreInstance!.WindowAsked += WindowsAsked.Add;
        Mover = new Entity("Track").AddComponent<VelkTileMover>();
        var scene = new Entity("Game");
        scene.SetActive(false);
        Game = scene.AddComponent<VelkGameManager>();
        PowerUps = scene.AddComponent<VelkPowerUp>();
        Game.tileMover = Mover;
        Game.powerUps = PowerUps;
        configure?.Invoke(Game);
        scene.SetActive(true);
        Player = new Entity("Player").AddComponent<Runner_Player>();
        Game.player = Player;
        WearPet("dog_a");
        Host.Run();
    }

    /// <summary>Keeps every message of these ids that goes out from now on.</summary>
    public void Record(params string[] ids)
    {
        foreach (var id in ids)
        {
            CoreMessageManager.AddListener<Message>(id, Sent.Add, "", this);
        }
    }

    public List<T> SentOf<T>() where T : Message => Sent.OfType<T>().ToList();

    /// <summary>Dresses the runner as the pet of this id, as its avatar load would.</summary>
    public PetMesh WearPet(string id)
    {
        var pet = Pets.TestPet.Make(id);
        pet.PetDef = Def<PetDef>(id);
        Player.PetMesh = pet;
        return pet;
    }

    public static T Def<T>(string id) where T : BaseDef, new() => new() { defID = id, defName = id };

    /// <summary>Lets the set-up routine finish: the track is ready and a run may begin.</summary>
    public void Ready() => Host.RunUntil(() => Game.CanRun, 200);

    public void Dispose() => Host.Dispose();
}
