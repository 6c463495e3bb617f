/*
 * Drives track objects through DoCollision against a real runner, power-ups and generator, and
 * checks what becomes of them. Rig joins TrackFixture and TrackRunner into one scene. In the
 * collision tests an object is placed, the runner may be given protection, DoCollision is called
 * and Rig.After names the outcome from marks left on the generator. The remaining tests watch
 * coins, pickups, triggers and chance objects over frames or over a switch off and on.
 */
using System.Numerics;
using Fernloft.Engine.Physics;
using Fernloft.Game.Run;
using Fernloft.Game.Track;
using static Fernloft.Game.Track.TovikObject_Powerup;

namespace Fernloft.Game.Tests.Track;

public class TrackObjectTests
{
    public enum Outcome
    {
        /// <summary>
        /// The generator's collidedObject is the object that was hit.
        /// </summary>
        Recorded,
        Despawned,
        /// <summary>
        /// The object is still there and not recorded, but the generator's start point has left its
        /// mark.
        /// </summary>
        Rewound,
        Untouched,
    }

    /// <summary>
    /// The protection the runner has at the moment of the hit; each value is set up in the test's
    /// switch.
    /// </summary>
    public enum Guard
    {
        None,
        Armour,
        Vehicle,
        Shield,
    }

    /// <summary>A started track with the run's runner and power-ups; objects are plain copies under the track.</summary>
    private sealed class Rig : IDisposable
    {
        // The generator's start point waits here until a rewind puts it back in front of the runner.
        private const float MarkedStartZ = 99f;

        public readonly TrackFixture Track = new();
        public readonly Runner_Player Runner;
        public readonly VelkPowerUp PowerUps;

        public Rig()
        {
            Runner = TrackRunner.Add(Track);
            PowerUps = Track.Game.powerUps!;
            Track.Host.Run();
            // Marked only after the first frame, so nothing done at start-up can pass for a
            // rewind.
            Track.Generator.startStitchPoint!.Position = new Vector3(0f, 0f, MarkedStartZ);
        }

        public T Place<T>(Vector3 at) where T : TovikObject, new()
        {
            var entity = new Entity(typeof(T).Name);
            // Kept inactive while components are added and the collider is assigned, so the first
            // activation already finds them in place.
            entity.SetActive(false);
            entity.Transform.Position = at;
            var box = entity.AddComponent<BoxCollider>();
            var tovik = entity.AddComponent<T>();
            // Only obstacles and water are given their box by hand; the pickup tests find
            // _collider set without it.
            switch (tovik)
            {
                case TovikObject_Obstacle obstacle:
                    obstacle._collider = box;
                    break;
                case TovikObject_Water water:
                    water._collider = box;
                    break;
            }
            entity.SetActive(true);
            return tovik;
        }

        /// <summary>
        /// Starts the power-up without a pickup. Its duration of 100 far outlasts the few frames a
        /// test runs, so it does not expire midway.
        /// </summary>
        public void Give(PowerupType type) => PowerUps.ApplyPowerUp(type, TrackRunner.Power(100f));

        public Outcome After(TovikObject tovik)
        {
            // Has to be read before the next line puts the mark back, or a rewind would go unseen.
            var rewound = Track.Generator.startStitchPoint!.Position.Z != MarkedStartZ;
            Track.Generator.startStitchPoint.Position = new Vector3(0f, 0f, MarkedStartZ);
            Track.Host.Run();
            // Asked only after a frame has run, so that a despawn begun by the contact has taken
            // effect.
            if (!tovik.Exists())
            {
                return Outcome.Despawned;
            }
            // A despawned object has already returned above, with collidedObject left as it was.
            // For the others a record outranks a rewind, and clearing the field keeps this hit out
            // of the next call.
            var hit = Track.Generator.collidedObject;
            Track.Generator.collidedObject = null;
            return hit == tovik ? Outcome.Recorded : rewound ? Outcome.Rewound : Outcome.Untouched;
        }

        public void Dispose() => Track.Dispose();
    }

    /// <summary>
    /// Protection changes the outcome only for head-on hits: there a breakable obstacle despawns
    /// and an indestructible one causes a rewind. The LEFT and RIGHT rows are still recorded
    /// despite armour or shield, though the runner survives them.
    /// </summary>
    [Theory]
    [InlineData(CollisionDirection.FRONT, Guard.None, false, Outcome.Recorded)]
    [InlineData(CollisionDirection.FRONT, Guard.Armour, false, Outcome.Despawned)]
    [InlineData(CollisionDirection.FRONT, Guard.Armour, true, Outcome.Rewound)]
    [InlineData(CollisionDirection.LEFT, Guard.Armour, false, Outcome.Recorded)]
    [InlineData(CollisionDirection.FRONT, Guard.Vehicle, false, Outcome.Despawned)]
    [InlineData(CollisionDirection.FRONT, Guard.Shield, false, Outcome.Despawned)]
    [InlineData(CollisionDirection.RIGHT, Guard.Shield, false, Outcome.Recorded)]
    public void A_harmful_hit_is_reported_then_breaks_through_rewinds_or_is_recorded(CollisionDirection side, Guard guard, bool indestructible, Outcome expected)
    {
        using var rig = new Rig();
        switch (guard)
        {
            case Guard.Armour:
                rig.Give(PowerupType.ARMOR);
                break;
            case Guard.Vehicle:
                TrackRunner.Ride(rig.Runner);
                break;
            case Guard.Shield:
                // The cool-down of an earlier hit that the armour took; the armour itself is spent.
                rig.Give(PowerupType.ARMOR);
                // Armour must still be active for this hit, or the runner would die as in the
                // unguarded row. Removing it afterwards leaves the running cool-down as the only
                // protection.
                rig.Runner.PlayerHit(CollisionDirection.FRONT, true, false, TovikObjectMaterialType.Rock);
                rig.PowerUps.RemovePowerUp(PowerupType.ARMOR);
                break;
        }
        var obstacle = rig.Place<TovikObject_Obstacle>(new Vector3(0f, 0f, 3f));
        obstacle._indestructible = indestructible;
        obstacle._cameraSplat = true;
        obstacle.MaterialType = TovikObjectMaterialType.Snow;
        obstacle.DoCollision(side, true, rig.Runner);
        // Only an unprotected head-on hit kills, and then with the obstacle's camera splat.
        Assert.Equal(guard == Guard.None, rig.Runner.Died);
        // Death also turns the runner's body kinematic, so this follows the same condition as
        // Died.
        Assert.Equal(guard == Guard.None, rig.Runner.Body!.IsKinematic);
        // In the armour and vehicle rows the hit itself starts the cool-down; in the shield rows
        // it was already running.
        Assert.Equal(guard != Guard.None, rig.Runner.ShieldCooldownTimer > 0f);
        Assert.Equal(expected, rig.After(obstacle));
    }

    [Fact]
    public void A_harmless_contact_never_affects_an_obstacle_and_a_non_fatal_one_hurts_once_per_activation()
    {
        using var rig = new Rig();
        var obstacle = rig.Place<TovikObject_Obstacle>(new Vector3(0f, 0f, 3f));
        // The false marks the contact as harmless; even head-on it leaves the obstacle neither
        // recorded nor removed.
        obstacle.DoCollision(CollisionDirection.FRONT, false, rig.Runner);
        Assert.Equal(Outcome.Untouched, rig.After(obstacle));

        var trip = rig.Place<TovikObject_Obstacle>(new Vector3(0f, 0f, 6f));
        // The object is switched off around the change, so its next activation runs with the new
        // value.
        trip.Entity.SetActive(false);
        trip._fatalFrontCollision = false;
        trip.Entity.SetActive(true);
        var box = trip.Entity.GetComponent<BoxCollider>()!;
        trip.DoCollision(CollisionDirection.FRONT, true, rig.Runner);
        // The hit switches the collider off, which is what limits the obstacle to one hurt; the
        // switch off and on below restores it.
        Assert.False(box.Enabled);
        // A stumble, not a death.
        Assert.False(rig.Runner.Died);
        trip.Entity.SetActive(false);
        trip.Entity.SetActive(true);
        Assert.True(box.Enabled);
    }

    [Fact]
    public void Before_the_tutorial_is_done_every_head_on_hit_rewinds()
    {
        using var rig = new Rig();
        // A player record that has not finished the tutorial.
        Fernloft.Game.Progress.UserInfoManager.instance = new Entity("User").AddComponent<Fernloft.Game.Progress.UserInfoManager>();
        var obstacle = rig.Place<TovikObject_Obstacle>(new Vector3(0f, 0f, 3f));
        // The same bare head-on hit ends as Recorded in the unguarded row above; here the player
        // record turns it into a rewind.
        obstacle.DoCollision(CollisionDirection.FRONT, true, rig.Runner);
        Assert.Equal(Outcome.Rewound, rig.After(obstacle));
    }

    [Theory]
    [InlineData(FallDeathType.Water, false, Outcome.Recorded)]
    [InlineData(FallDeathType.Air, false, Outcome.Recorded)]
    [InlineData(FallDeathType.Water, true, Outcome.Despawned)]
    public void Deadly_ground_is_a_fall_whatever_the_contact_and_stays_off_until_enabled_again(FallDeathType kind, bool armour, Outcome expected)
    {
        using var rig = new Rig();
        if (armour)
        {
            rig.Give(PowerupType.ARMOR);
        }
        var water = rig.Place<TovikObject_Water>(Vector3.Zero);
        water.FallDeathType = kind;
        // The contact is marked harmless and names no runner, so the fall cannot come from either
        // argument: the water has to find the run's player itself.
        water.DoCollision(CollisionDirection.FRONT, false, null);
        // The run's player falls into the water or the air, unless the armour holds.
        Assert.Equal(!armour, rig.Runner.Died);
        Assert.Equal(!armour && kind == FallDeathType.Water, rig.Runner.waterAir);
        // Exact equality holds only because no frame has run since the contact; After must come
        // later, as its frame could count the timer down.
        Assert.Equal(armour ? Runner_Player.FallShieldCooldown : 0f, rig.Runner.ShieldCooldownTimer);
        Assert.False(water.Collider!.Enabled);
        // Despawned by the armour, it is still what the runner fell into.
        Assert.Same(water, rig.Track.Generator.collidedObject);
        Assert.Equal(expected, rig.After(water));
    }

    /// <summary>
    /// Counts how often Collect really runs, while the base call keeps the normal pickup behaviour.
    /// </summary>
    private sealed class CountingPickup : TovikObject_Pickup
    {
        public int collected;

        protected override void Collect()
        {
            base.Collect();
            collected++;
        }
    }

    /// <summary>
    /// The rows sit on either side of the limit in both directions: at 5 and -5 the collider stays
    /// off, at 4.99 and -4.99 it comes on.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(-5f, false)]
    [InlineData(4.99f, true)]
    [InlineData(-4.99f, true)]
    public void A_pickups_collider_joins_physics_only_strictly_within_five_units(float z, bool on)
    {
        using var rig = new Rig();
        var pickup = rig.Place<CountingPickup>(new Vector3(0f, 0f, z));
        // Activation leaves the collider off whatever the distance; only the following frame
        // decides.
        Assert.False(pickup._collider!.Enabled);
        rig.Track.Host.Run();
        Assert.Equal(on, pickup._collider.Enabled);
    }

    [Fact]
    public void A_pickup_contacted_twice_is_collected_once_per_activation()
    {
        using var rig = new Rig();
        var pickup = rig.Place<CountingPickup>(Vector3.Zero);
        pickup.DoCollision(CollisionDirection.LEFT, true, null);
        // Differs from the first contact in side and harm flag, yet the count stays at 1.
        pickup.DoCollision(CollisionDirection.FRONT, false, null);
        Assert.Equal(1, pickup.collected);
        // Switching off and on arms the pickup again, so the next contact raises the count to 2.
        pickup.Entity.SetActive(false);
        pickup.Entity.SetActive(true);
        pickup.DoCollision(CollisionDirection.FRONT, false, null);
        Assert.Equal(2, pickup.collected);
    }

    [Fact]
    public void A_magnetised_coin_waits_a_frame_then_flies_to_the_runner_also_after_the_magnet_ends()
    {
        using var rig = new Rig();
        rig.Track.Mover.Transform.Position = Vector3.Zero;
        rig.PowerUps.ApplyPowerUp(PowerupType.MAGNET, TrackRunner.Power(100f, 25f, 5f));
        var coin = rig.Place<TovikObject_Currency>(new Vector3(3f, 0f, 10f));
        rig.Track.Host.Run();
        // The first frame after being switched on it stays where it was laid, inside the range or not.
        Assert.Equal(new Vector3(3f, 0f, 10f), coin.Transform.Position);
        Assert.False(coin.Magnetized);
        rig.Track.Host.Run();
        Assert.True(coin.Magnetized);
        rig.PowerUps.RemoveAllPowerUps();
        // Measured with the magnet already gone, so any approach comes from the coin's own
        // magnetised state. Distance is compared because the runner's position need not be fixed.
        var before = Vector3.Distance(coin.Transform.Position, rig.Runner.Transform.Position);
        rig.Track.Host.Run(3);
        Assert.True(Vector3.Distance(coin.Transform.Position, rig.Runner.Transform.Position) < before);
    }

    [Fact]
    public void Without_the_magnet_a_coin_never_moves()
    {
        using var rig = new Rig();
        var coin = rig.Place<TovikObject_Currency>(new Vector3(0f, 0f, 2f));
        rig.Track.Host.Run(4);
        Assert.Equal(new Vector3(0f, 0f, 2f), coin.Transform.Position);
    }

    /// <summary>
    /// Chances of 1 and -1 decide the roll whatever number is drawn, so the test needs no fixed
    /// random seed.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    public void A_chance_object_stays_or_despawns_itself_by_its_chance(float chance, bool stays)
    {
        using var rig = new Rig();
        var entity = new Entity("Chance");
        entity.SetActive(false);
        // Set while the entity is inactive, so the chance is in place when activation comes.
        entity.AddComponent<TovikObject_ChanceToSpawn>()._spawnChance = chance;
        entity.SetActive(true);
        rig.Track.Host.Run();
        Assert.Equal(stays, entity.Exists());
    }

    [Fact]
    public void A_trigger_fires_once_per_activation_and_a_transition_starts_the_bend_only_on_its_first_contact()
    {
        using var rig = new Rig();
        var curve = new Entity("Curve").AddComponent<CurveShaderController>();
        rig.Track.Generator.curveControl = curve;
        rig.Track.Host.Run();
        var bend = rig.Place<TovikObject_PathBend>(Vector3.Zero);
        bend.BendSettings = new Vector3(0.001f, 0.002f, 7f);
        // The bend only stores its x and y as the next curvature; the transition below is what
        // starts the animation.
        bend.DoCollision(CollisionDirection.FRONT, false, null);
        Assert.Equal(new Vector2(0.001f, 0.002f), curve.NextCurvature);

        var trigger = rig.Place<TovikObject_TriggerTransition>(Vector3.Zero);
        Assert.Equal(VelkData.eEnvironmentType.ARTSET_TRANSITION, trigger.TriggerType);
        trigger.DoCollision(CollisionDirection.FRONT, false, null);
        Assert.True(trigger.Fired && curve.IsAnimating);
        // Sixty frames are enough for the animation to finish, so the current curvature has
        // reached the stored one exactly.
        rig.Track.Host.Run(60);
        Assert.Equal(new Vector2(0.001f, 0.002f), curve.Curvature);
        bend.BendSettings = new Vector3(0.003f, 0f, 0f);
        bend.DoCollision(CollisionDirection.FRONT, false, null);
        // The trigger is still fired from before, so this second contact does not animate towards
        // the new bend.
        trigger.DoCollision(CollisionDirection.FRONT, false, null);
        Assert.False(curve.IsAnimating);
        // Switching off alone clears Fired; no new activation is needed.
        trigger.Entity.SetActive(false);
        Assert.False(trigger.Fired);
    }

    [Fact]
    public void A_power_up_pickup_hands_itself_to_the_power_ups_and_leaves_the_track()
    {
        using var rig = new Rig();
        var row = TrackRunner.Power(5f, 10f);
        var powerup = rig.Place<TovikObject_Powerup>(Vector3.Zero);
        powerup._powerUpType = PowerupType.SPEED_BOOST;
        // The row has to be in place before the contact, since the pickup hands it on; the check
        // below expects that very object.
        TrackRunner.SetRow(powerup, row);
        powerup.DoCollision(CollisionDirection.FRONT, false, null);
        var state = Assert.Single(rig.PowerUps.ActivePowerups);
        Assert.Equal(PowerupType.SPEED_BOOST, state.PowerupType);
        Assert.Same(row, state.PowerupDef);
        Assert.Equal(Outcome.Despawned, rig.After(powerup));

        // A pickup whose row is missing starts nothing and still leaves the track.
        var orphan = rig.Place<TovikObject_Powerup>(Vector3.Zero);
        orphan._powerUpType = PowerupType.MAGNET;
        orphan.DoCollision(CollisionDirection.FRONT, false, null);
        // The one entry is the speed boost from before; the magnet has not been added.
        Assert.Single(rig.PowerUps.ActivePowerups);
        Assert.Equal(Outcome.Despawned, rig.After(orphan));
    }
}
