/*
 * Tests the routines that fire a particle system's bursts by script and the one that switches
 * emission by distance to a player. Host exists only to run those routines, and each host has a
 * fixed seed so that random counts repeat. The two ways of bursting differ at the top count:
 * EmitBurstCycle can reach it, EmitBursts stays below it.
 */
using System.Numerics;
using Fernloft.Engine.Particles;

namespace Fernloft.Game.Tests.Core;

public class ParticleExtensionTests
{
    private sealed class Host : Behaviour
    {
    }

    private static ParticleSystem System(params ParticleBurst[] bursts)
    {
        var e = new Entity("Sparks");
        // The entity stays inactive until everything is set, and PlayOnEnable is off, so nothing
        // is emitted on its own. Zero speed and a lifetime of 100 keep particles where they were
        // born and countable.
        e.SetActive(false);
        var ps = e.AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.SimulationSpace = SimulationSpace.World;
        ps.StartSpeed = new FloatRange(0, 0);
        ps.StartLifetime = new FloatRange(100, 100);
        ps.Bursts = bursts;
        e.SetActive(true);
        return ps;
    }

    [Fact]
    public void A_burst_cycle_fires_each_burst_once_where_the_system_stood_and_reaches_the_top_count()
    {
        using var host = new HeadlessHost(seed: 5);
        var runner = new Entity("Runner").AddComponent<Host>();
        var counts = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            var ps = System(new ParticleBurst(0f, 5) { MaxCount = 8 });
            runner.StartRoutine(ps.EmitBurstCycle());
            counts.Add(ps.ParticleCount);
            EngineObject.Destroy(ps.Entity);
        }
        Assert.Equal(new[] { 5, 6, 7, 8 }, counts.Order());

        var moving = System(new ParticleBurst(0.5f, 3));
        moving.Transform.Position = new Vector3(1, 0, 0);
        runner.StartRoutine(moving.EmitBurstCycle());
        moving.Transform.Position = new Vector3(9, 0, 0);
        host.Run(60);
        Span<Particle> particles = stackalloc Particle[8];
        Assert.Equal(3, moving.GetParticles(particles));
        // The burst is due at 0.5 seconds, after the move to 9, yet it appears at 1, where the
        // system stood when the routine began. The system itself must end up at 9.
        Assert.Equal(new Vector3(1, 0, 0), particles[0].Position);
        Assert.Equal(new Vector3(9, 0, 0), moving.Transform.Position);

        var off = System(new ParticleBurst(0f, 3));
        off.SetEmissionEnabled(false);
        // StartRoutine gives null when emission is off and also when there are no bursts.
        Assert.Null(runner.StartRoutine(off.EmitBurstCycle()));
        Assert.Null(runner.StartRoutine(System().EmitBurstCycle()));
        Assert.Equal(0, off.ParticleCount);
    }

    [Fact]
    public void Scripted_bursts_play_their_cycles_below_the_top_count_and_emission_follows_the_player()
    {
        using var host = new HeadlessHost(seed: 9);
        var runner = new Entity("Runner").AddComponent<Host>();
        var ps = System(new ParticleBurst(0.1f, 5) { MaxCount = 8, Cycles = 3, RepeatInterval = 0.2f });
        ps.EmitBursts(runner);
        host.RunSeconds(1);
        // Three cycles start at 0.1, 0.3 and 0.5 seconds with 5 to 7 particles each, hence 15 to
        // 21.
        Assert.InRange(ps.ParticleCount, 15, 21);

        var player = new Entity("Player").Transform;
        player.Position = new Vector3(0, 0, 4);
        var near = System();
        near.EmissionEnabled = false;
        // A distance of exactly 4 is within range, and the first check is made at once. The next
        // follows after 0.25 seconds, so 0.3 seconds is enough to notice the move to 5.
        runner.StartRoutine(near.SetEmissionByRange(player, 4f, 0.25f));
        Assert.True(near.EmissionEnabled);
        player.Position = new Vector3(0, 0, 5);
        host.RunSeconds(0.3);
        Assert.False(near.EmissionEnabled);
        ps.EmitBursts(null);
    }
}
