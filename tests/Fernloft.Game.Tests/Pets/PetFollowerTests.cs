/*
 * Drives a dressed PetFollower through a run: trailing the runner, reacting to hits, deaths, saves
 * and resets, catching a wild pet, and changing outfit or stroller. CompanionRig boots the game
 * with the shipped bundles, Dress waits until both models are there, and Step advances 0.02 s at a
 * time. Game events arrive through CoreMessageManager, and the results are read from the offsets,
 * the positions and the outfit and cart animators, which mostly have to agree. The step counts are
 * chosen to fall before or after a timed move ends, so they depend on the durations in the
 * follower.
 */
using System.Numerics;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;

namespace Fernloft.Game.Tests.Pets;

public class PetFollowerTests
{
    /// <summary>
    /// Each name becomes a shipped bundle; "Missing" in the last test is in neither list, so
    /// loading it fails.
    /// </summary>
    private static readonly string[] Outfits = { "Fuzz", "Yeti" };
    private static readonly string[] Strollers = { "Umbrella", "Barrow" };

    [Fact]
    public void The_companion_trails_one_step_behind_and_stands_still_while_the_player_does_not_run_or_pounces()
    {
        using var rig = new CompanionRig().Start(Outfits, Strollers);
        rig.Dress(CompanionRig.Outfit("2463", "Fuzz"), CompanionRig.Stroller("2462", "Umbrella"));
        var companion = rig.Follower.Transform;
        Assert.False(rig.Follower.IsFollowing);
        // A spot far from the runner makes it visible that the first step leaves the companion
        // where it is.
        companion.Position = new Vector3(9f, 9f, 9f);
        rig.Follower.SetIsFollowing(true);

        // The first step only records where the runner stands.
        rig.Runner.Transform.Position = new Vector3(1f, 0f, 0f);
        rig.Step();
        Assert.Equal(new Vector3(9f, 9f, 9f), companion.Position);
        for (var i = 2; i <= 5; i++)
        {
            rig.Runner.Transform.Position = new Vector3(i, 0.5f, 0f);
            rig.Step();
            // The companion takes the runner's previous position, 15 behind on Z. At i = 2 the
            // runner is at (2, 0.5, 0) and the companion at (1, 0, -15), because the runner stood
            // at (1, 0, 0) a step earlier; from i = 3 the height of 0.5 has caught up too.
            Assert.Equal(new Vector3(i - 1, i == 2 ? 0f : 0.5f, -15f), companion.Position);
        }

        // Standing still while the run does not run, or pounces, even as the runner moves on.
        var held = companion.Position;
        // The first pair does not run, the second runs but pounces, so either condition alone has
        // to hold the companion.
        foreach (var (running, pouncing) in new[] { (false, false), (true, true) })
        {
            rig.Run.Running = running;
            rig.Run.Pouncing = pouncing;
            rig.Runner.Transform.Position += new Vector3(1f, 0f, 0f);
            rig.Step(3);
            Assert.Equal(held, companion.Position);
        }
        // Running is already true from the second pair, so clearing the pounce is enough to resume
        // the following.
        rig.Run.Pouncing = false;

        // The first three seconds of following write no motion; after that both animators hear it.
        var outfit = rig.Follower.PetMesh!.Animator!;
        var cart = rig.Follower.CartAnimator!;
        Assert.Equal(0f, outfit.GetFloat("SpeedX"));
        // Without the six held steps the following has taken 5 + 140 + 2 = 147 steps by the next
        // check, or 2.94 s, just under three seconds; the ten steps after it cross that line.
        rig.Step(140);
        rig.Runner.Transform.Position += new Vector3(1f, 1f, 0f);
        rig.Step(2);
        Assert.Equal(0f, outfit.GetFloat("SpeedX"));
        rig.Step(10);
        rig.Runner.Transform.Position += new Vector3(0.5f, 0f, 0f);
        // The companion is a step behind, so the move shows on the second step: 0.5 in 0.02 s is a
        // speed of 25.
        rig.Step(2);
        Assert.Equal(25f, outfit.GetFloat("SpeedX"), 3);
        Assert.Equal(25f, cart.GetFloat("SpeedX"), 3);
        // The runner is at height 1.5 by now, 0.5 from the loop and 1 from the later move.
        Assert.True(outfit.GetBool("InAir"));
        Assert.True(cart.GetBool("InAir"));
        Assert.True(outfit.IsTriggerSet("Run") && cart.IsTriggerSet("Run"));

        // Following allocates nothing from step to step.
        Assert.Equal(0, Fernloft.Testing.Allocations.Steady(() =>
        {
            // The runner keeps moving, so the measured steps include the work of following and not
            // just an idle frame.
            rig.Runner.Transform.Position += new Vector3(0.1f, 0f, 0f);
            rig.Step();
        }));
        Assert.Empty(rig.Boot.Errors);
    }

    [Fact]
    public void Hits_deaths_respawns_and_resets_move_the_companion_and_drive_both_animators()
    {
        using var rig = new CompanionRig().Start(Outfits, Strollers);
        rig.Dress(CompanionRig.Outfit("2463", "Fuzz"), CompanionRig.Stroller("2462", "Umbrella"));
        var follower = rig.Follower;
        var outfit = follower.PetMesh!.Animator!;
        var cart = follower.CartAnimator!;
        follower.SetIsFollowing(true);

        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(true, true));
        // Thirty steps would be enough for the pull that the next message starts, so an unchanged
        // -15 shows that this kind of damage causes none.
        rig.Step(30);
        Assert.Equal(-15f, follower.ZOffset);
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(false, false));
        // Halfway, at 0.26 s, the companion has not arrived; after 26 steps, or 0.52 s, it is at
        // -8.5.
        rig.Step(13);
        Assert.InRange(follower.ZOffset, -15f, -8.6f);
        rig.Step(13);
        Assert.Equal(-8.5f, follower.ZOffset);
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamageComplete);
        // The way back is far slower: still under way after 2.5 s and at -15 after 251 steps,
        // about 5 s.
        rig.Step(125);
        Assert.InRange(follower.ZOffset, -14.9f, -9f);
        rig.Step(126);
        Assert.Equal(-15f, follower.ZOffset);

        // A crash keeps following but pulls the companion beside the runner, with animations off.
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(DeathType.Splat, 0, false));
        rig.Step(32);
        Assert.Equal((2f, -2f), (follower.XOffset, follower.ZOffset));
        Assert.True(follower.IsFollowing);
        Assert.False(follower.UpdateAnimations);
        // A Splat reaches the companion's animators as Die_Caught, although a pet that dies that
        // way itself gets Die.
        Assert.True(outfit.IsTriggerSet("Die_Caught") && cart.IsTriggerSet("Die_Caught"));
        Assert.False(outfit.IsTriggerSet("Die"));

        CoreMessageManager.SendMessage(VelkEventID.OnPlayerSaved, new Message());
        // No step runs after the message, so the offsets have to jump back at once instead of
        // easing.
        Assert.Equal((0f, -15f, true, true), (follower.XOffset, follower.ZOffset, follower.IsFollowing, follower.UpdateAnimations));
        Assert.True(outfit.IsTriggerSet("Saved") && cart.IsTriggerSet("Saved"));

        // A fall stops the following at once, and clears a pending respawn.
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(false, false));
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(DeathType.CameraSplat, 0, false));
        // Forty steps outlast the 26 that the pull to -8.5 needs, so the offset of -15 checked
        // below means the death cancelled it.
        rig.Step(40);
        Assert.False(follower.IsFollowing);
        Assert.Equal(-15f, follower.ZOffset);
        Assert.False(outfit.IsTriggerSet("Saved") || cart.IsTriggerSet("Saved"));
        Assert.True(outfit.IsTriggerSet("Idle") && cart.IsTriggerSet("Idle"));

        // A reset puts the distances back and stops the motion, but leaves the following as it was.
        follower.SetIsFollowing(true);
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(DeathType.Caught, 0, false));
        // These values are planted by hand so that there is motion for the reset to clear.
        outfit.SetFloat("SpeedX", 4f);
        cart.SetBool("InAir", true);
        CoreMessageManager.SendMessage(VelkEventID.OnResetGame, new ResetGameMessage(true));
        // The crash pull to (2, -2) is over within 32 steps, so 40 would show it if the reset had
        // not stopped it.
        rig.Step(40);
        Assert.Equal((0f, -15f, true, true), (follower.XOffset, follower.ZOffset, follower.IsFollowing, follower.UpdateAnimations));
        Assert.Equal(0f, outfit.GetFloat("SpeedX"));
        Assert.False(cart.GetBool("InAir"));
        Assert.Empty(rig.Boot.Errors);
    }

    [Fact]
    public void A_pounce_pulls_the_pet_into_the_hand_and_reports_the_catch_once_after_four_and_a_half_seconds()
    {
        using var rig = new CompanionRig().Start(Outfits, Strollers);
        rig.Dress(CompanionRig.Outfit("2463", "Fuzz"), CompanionRig.Stroller("2462", "Umbrella"));
        var follower = rig.Follower;
        rig.Runner.Transform.Position = new Vector3(1f, 0f, 0f);
        follower.Transform.Position = new Vector3(1f, 0f, -15f);
        var wild = WildPet.At(new Vector3(1f, 0f, 9f));
        var start = Time.NowPrecise;
        // SetIsFollowing is not called in this test: the pounce moves the companion by itself.
        CoreMessageManager.SendMessage(VelkEventID.OnPounceStarted, new PounceStartedMessage(wild));
        Assert.True(follower.PetMesh!.Animator!.IsTriggerSet("Pounce") && follower.CartAnimator!.IsTriggerSet("Pounce"));

        // After 1.3 s both are on their way: the wild pet has come from 9 to 1 and the companion
        // from -15 to -5.
        rig.Step(65);
        Assert.Equal(1f, wild.Transform.Position.Z, 2);
        Assert.Equal(-5f, follower.Transform.Position.Z, 2);
        Assert.Equal(1f, follower.Transform.Position.X, 3);
        // At 176 steps, or 3.52 s, the pet hangs in the hand but the catch is not reported yet.
        rig.Step(111);
        Assert.Equal(-2.5f, wild.Transform.Position.Z, 3);
        Assert.Same(follower.PetGrabParent, wild.Transform.Parent);
        Assert.Empty(rig.Run.Caught);
        // This runs to 6.52 s, two seconds past the report at 4.5, so a second report would be
        // seen.
        rig.Step(150);
        var caught = Assert.Single(rig.Run.Caught);
        Assert.Same(wild, caught.Pet);
        Assert.Equal(4.5, caught.At - start, 1);
        Assert.Equal(-15f, follower.Transform.Position.Z);
        Assert.Empty(rig.Boot.Errors);
    }

    [Fact]
    public void New_outfits_and_strollers_replace_the_shown_ones_once_loaded_and_a_failed_load_keeps_them()
    {
        using var rig = new CompanionRig().Start(Outfits, Strollers);
        var follower = rig.Follower;
        // The cart is hidden before one exists, so the choice has to be remembered and applied to
        // each stroller that loads later.
        follower.ShowCart(false);
        rig.Dress(CompanionRig.Outfit("2463", "Fuzz"), CompanionRig.Stroller("2462", "Umbrella"));
        var first = follower.PetMesh!;
        Assert.Same(follower.Transform, first.Transform.Parent);
        Assert.Null(first.PetDef);
        Assert.NotNull(follower.PetGrabParent);
        Assert.False(follower.CartAnimator!.Entity.ActiveSelf);

        // Two outfits asked for in a row: the one that finishes last is worn, the other goes.
        follower.StartRoutine(follower.SpawnTozzlePetMesh(CompanionRig.Outfit("2463", "Fuzz")));
        follower.StartRoutine(follower.SpawnTozzlePetMesh(CompanionRig.Outfit("2464", "Yeti")));
        follower.StartRoutine(follower.SpawnStroller(CompanionRig.Stroller("2465", "Barrow")));
        rig.Step(60);
        Assert.Equal("2464", follower.OutfitDef!.defID);
        Assert.Equal("tozzle_yeti", follower.PetMesh!.Entity.Name);
        Assert.Equal("2465", follower.CartDef!.defID);
        Assert.False(follower.CartAnimator!.Entity.ActiveSelf);
        Assert.False(first.Exists());
        // Both requested outfits may have loaded, so counting the children proves that the one not
        // worn is gone as well as the first.
        Assert.Single(follower.Transform.GetChildren(), c => c.Entity.GetComponent<PetMesh>() is not null);

        var worn = follower.PetMesh;
        follower.StartRoutine(follower.SpawnTozzlePetMesh(CompanionRig.Outfit("2599", "Missing")));
        rig.Step(60);
        // The missing bundle must leave the worn mesh in place, so the old one may go only after
        // its successor has loaded.
        Assert.Same(worn, follower.PetMesh);
        follower.ShowCart(true);
        Assert.True(follower.CartAnimator!.Entity.ActiveSelf);
    }
}
