using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Tests.Bundles;
using Fernloft.Game.Tests.Data;

namespace Fernloft.Game.Tests.Pets;

/// <summary>
/// A booted game with shipped outfit and stroller bundles, a runner to follow, a run that answers
/// whether the player runs or pounces and counts reported catches, and a companion following it.
/// </summary>
internal sealed class CompanionRig : IDisposable
{
    public readonly BundleBoot Boot = new();
    public readonly FakeRun Run = new();
    public Entity Runner = null!;
    public PetFollower Follower = null!;

    public static TozzleOutfitDef Outfit(string id, string bundle) => RowOf.Parse<TozzleOutfitDef>("DefID,BundleID", id + "," + bundle);

    public static TozzleStrollerDef Stroller(string id, string bundle) => RowOf.Parse<TozzleStrollerDef>("DefID,BundleID", id + "," + bundle);

    /// <summary>Ships the outfits and strollers named, boots, and places a companion behind a runner at the origin.</summary>
    public CompanionRig Start(string[] outfits, string[] strollers)
    {
        TypeRegistry.Shared.RegisterAssembly(typeof(PetMesh).Assembly);
        foreach (var name in outfits)
        {
            var pet = TestPet.Make("tozzle_" + name.ToLowerInvariant());
            new Entity(PetFollower.HandJoint).Transform.SetParent(pet.Transform.FindChildByName("Head_jnt"), false);
            Ship("unknown_tozzle_outfits_" + name.ToLowerInvariant(), pet.Entity, pet.OwnAnimator!.Machine!);
        }
        foreach (var name in strollers)
        {
            var cart = new Entity("Stroller_" + name);
            cart.AddComponent<Animator>().Machine = TestPet.Machine();
            Ship("unknown_tozzle_strollers_" + name.ToLowerInvariant(), cart, cart.GetComponent<Animator>()!.Machine!);
        }
        Boot.Start();
        Runner = new Entity("Runner");
        var companion = new Entity("Tozzle");
        companion.SetActive(false);
        Follower = companion.AddComponent<PetFollower>();
        Follower._followTarget = Runner.Transform;
        Follower.run = Run;
        companion.SetActive(true);
        Boot.Host.Run(3);
        return this;
    }

    /// <summary>Spawns an outfit and a stroller and waits for both.</summary>
    public void Dress(TozzleOutfitDef outfit, TozzleStrollerDef stroller)
    {
        Follower.StartRoutine(Follower.SpawnTozzlePetMesh(outfit));
        Follower.StartRoutine(Follower.SpawnStroller(stroller));
        Assert.True(Boot.Host.RunUntil(() => Follower.PetMesh.Exists() && Follower.CartAnimator.Exists(), 300), "the companion was not dressed");
    }

    /// <summary>One frame of one physics step.</summary>
    public void Step(int steps = 1) => Boot.Host.Run(steps, 0.02);

    private void Ship(string rowId, Entity template, StateMachine machine)
    {
        Boot.AddBundle(rowId, "h1", "placeholder", shipped: true);
        var bytes = new BundleWriter().Add("asset", template).Add("machine", machine).ToArray();
        File.WriteAllBytes(Path.Combine(Boot.ShippedFolder, rowId + ".h1.zelta3d"), bytes);
        EngineObject.DestroyNow(template);
    }

    public void Dispose() => Boot.Dispose();

    /// <summary>The run as the companion sees it.</summary>
    internal sealed class FakeRun : ICompanionRun
    {
        public bool Running { get; set; } = true;

        public bool Pouncing { get; set; }

        public List<(ICatchablePet Pet, double At)> Caught { get; } = new();

        public bool PlayerIsRunning => Running;

        public bool PlayerPouncing => Pouncing;

        public void DoEndPounce(ICatchablePet inCaught) => Caught.Add((inCaught, Time.NowPrecise));
    }
}

/// <summary>A wild pet's runner as the pounce carries it.</summary>
internal sealed class WildPet : Behaviour, ICatchablePet
{
    public string PetDefId => "1000";

    public static WildPet At(Vector3 position)
    {
        var entity = new Entity("WildPet");
        entity.Transform.Position = position;
        return entity.AddComponent<WildPet>();
    }
}
