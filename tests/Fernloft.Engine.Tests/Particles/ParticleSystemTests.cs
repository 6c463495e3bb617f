/*
 * Checks the life of particles from emission to drawing: bursts and rates, expiry, stopping,
 * simulation spaces, particles written from outside, and allocation. Make builds a configured
 * system inside the current host, and Snapshot copies out its live particles. Tests that look at
 * drawing first register CameraPasses, which adds the passes that the particle quads land in; they
 * then read the meshes back from the host's draw list after a frame. Particle positions are in the
 * system's own simulation space, while mesh positions are in world space.
 */
using System.Numerics;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Testing;

namespace Fernloft.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>Stands in for the renderer: opens a camera pass at z = -10 looking ahead, and an overlay.</summary>
    private sealed class CameraPasses : EngineSystem
    {
        /// <summary>
        /// The order matters to the tests: Passes[0] is the camera pass and Passes[1] the overlay,
        /// which must stay free of particles. The view shifts the world by +10 along z, matching a
        /// camera at z = -10.
        /// </summary>
        protected internal override void Draw(DrawList drawList)
        {
            var pass = drawList.AddPass();
            pass.View = Matrix4x4.CreateTranslation(0, 0, 10);
            pass.CameraPosition = new Vector3(0, 0, -10);
            drawList.AddPass().IsOverlay = true;
        }
    }

    /// <summary>Writes the given particles during each frame's updates, as the coin field does.</summary>
    private sealed class Writer : Behaviour
    {
        public ParticleSystem? Target;
        public Particle[] Particles = Array.Empty<Particle>();

        protected internal override void OnFrame() => Target!.SetParticles(Particles, Particles.Length);
    }

    /// <summary>
    /// The entity is switched off while the component is added and set up, so the system first
    /// becomes active with its final settings. Otherwise a burst at time 0 could be judged against
    /// the defaults.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var entity = new Entity("fx");
        entity.SetActive(false);
        var system = entity.AddComponent<ParticleSystem>();
        setup(system);
        entity.SetActive(true);
        return system;
    }

    private static Particle[] Snapshot(ParticleSystem system)
    {
        var buffer = new Particle[system.ParticleCount];
        system.GetParticles(buffer);
        return buffer;
    }

    [Fact]
    public void Bursts_and_rate_emit_and_particles_expire_after_their_lifetime()
    {
        using var host = new HeadlessHost();
        var bursts = Make(s =>
        {
            s.EmissionRate = 0;
            // With a lifetime of 1 s, the five particles born at 0 die at about 1 s and the three
            // born at 0.5 s die at about 1.5 s.
            s.Bursts = new[] { new ParticleBurst(0, 5), new ParticleBurst(0.5f, 3) };
            s.StartLifetime = new FloatRange(1, 1);
            s.Duration = 1;
            s.Looping = false;
        });
        var steady = Make(s =>
        {
            s.EmissionRate = 30;
            s.StartLifetime = new FloatRange(10, 10);
        });

        host.Run();
        Assert.Equal(5, bursts.ParticleCount);
        host.RunSeconds(0.55);
        Assert.Equal(8, bursts.ParticleCount);
        // At 30 particles a second, a little over 0.55 s gives about 17; the range allows for a
        // frame's rounding either way.
        Assert.InRange(steady.ParticleCount, 16, 19);
        host.RunSeconds(0.5);
        Assert.Equal(3, bursts.ParticleCount);
        // The cycle of 1 s is over, so nothing more is emitted, yet the three late particles keep
        // the system alive until they expire.
        Assert.False(bursts.IsPlaying);
        Assert.True(bursts.IsAlive);
        host.RunSeconds(0.5);
        Assert.False(bursts.IsAlive);
    }

    [Fact]
    public void Stop_keeps_emitted_particles_until_cleared_and_play_starts_a_new_cycle()
    {
        using var host = new HeadlessHost();
        var system = Make(s => s.Bursts = new[] { new ParticleBurst(0, 4) });
        host.Run();

        system.Stop();
        host.Run(10);
        Assert.Equal((false, 4), (system.IsPlaying, system.ParticleCount));
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        // Play after Stop starts the cycle from time 0 again, so the burst at 0 fires a second
        // time.
        system.Play();
        host.Run();
        Assert.Equal((true, 4), (system.IsPlaying, system.ParticleCount));
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_system_moves_and_local_ones_follow()
    {
        using var host = new HeadlessHost();
        host.Runtime.System<CameraPasses>();
        var material = new Material("Fernloft/Particle");
        ParticleSystem Burst(SimulationSpace space) => Make(s =>
        {
            s.SimulationSpace = space;
            s.EmissionRate = 0;
            s.StartSpeed = new FloatRange(0, 0);
            s.Bursts = new[] { new ParticleBurst(0, 1) };
            s.Material = material;
        });
        var world = Burst(SimulationSpace.World);
        var local = Burst(SimulationSpace.Local);
        host.Run();

        var parent = new Entity("runner");
        parent.Transform.Position = new Vector3(10, 0, 0);
        // Without keeping the world pose, each system's local position of zero now counts from the
        // parent, so both jump to x = 10.
        world.Transform.SetParent(parent.Transform, keepWorldPose: false);
        local.Transform.SetParent(parent.Transform, keepWorldPose: false);
        host.Run();

        // Both read back as zero because each position is given in its own space; the difference
        // shows only in the drawn quads, at x = 0 for world and x = 10 for local.
        Assert.Equal(Vector3.Zero, Snapshot(world)[0].Position);
        Assert.Equal(Vector3.Zero, Snapshot(local)[0].Position);
        var items = host.Runtime.DrawList.Passes[0].Items;
        Assert.Equal(2, items.Count);
        Assert.Equal(0f, Centre(items[0].Mesh, 0).X, 4);
        Assert.Equal(10f, Centre(items[1].Mesh, 0).X, 4);
    }

    private static Vector3 Centre(Mesh mesh, int quad)
    {
        // Each quad takes four consecutive vertices, so quad 1 is vertices 4 to 7 and the mean of
        // its corners is the particle's position.
        var p = mesh.Positions;
        return (p[quad * 4] + p[(quad * 4) + 1] + p[(quad * 4) + 2] + p[(quad * 4) + 3]) / 4;
    }

    [Fact]
    public void Written_particles_read_back_as_written_are_drawn_that_frame_and_then_simulated()
    {
        using var host = new HeadlessHost();
        host.Runtime.System<CameraPasses>();
        var system = Make(s =>
        {
            s.EmissionRate = 0;
            s.Material = new Material("Fernloft/Particle");
            s.SizeAtDeath = 0;
        });
        // The second particle has no lifetime set, so it has 0 left: it must still be drawn in the
        // frame it is written, and be gone after the next simulated one.
        var written = new[]
        {
            new Particle { Position = new Vector3(1, 2, 3), Velocity = new Vector3(0, 0, 6), StartSize = 2, StartColor = Color.Red, Rotation3D = new Vector3(0, 0, 90), RemainingLifetime = 4, StartLifetime = 4 },
            new Particle { Position = new Vector3(-1, 0, 0), StartSize = 1.25f, StartColor = Color.White },
        };

        system.SetParticles(written, written.Length);
        Assert.Equal(written, Snapshot(system));

        var writer = system.Entity.AddComponent<Writer>();
        writer.Target = system;
        writer.Particles = written;
        host.Run();

        // The write in this frame's updates stands: nothing aged, and both quads are drawn.
        Assert.Equal(written, Snapshot(system));
        var item = Assert.Single(host.Runtime.DrawList.Passes[0].Items);
        Assert.Empty(host.Runtime.DrawList.Passes[1].Items);
        Assert.Equal(written[0].Position, Centre(item.Mesh, 0));
        Assert.Equal(written[1].Position, Centre(item.Mesh, 1));
        // Size 2 turned a quarter about the view axis: corners stay one unit out along x and y.
        Assert.Equal(1f, Vector3.Distance(item.Mesh.Positions[0], written[0].Position) / MathF.Sqrt(2), 4);
        Assert.Equal(Color.Red, item.Mesh.Colors![0]);

        // With the writer off, the next frame simulates for 0.25 s: the lifetime falls from 4 to
        // 3.75 and z grows from 3 at speed 6. The particle without a lifetime expires, which
        // leaves one.
        writer.Enabled = false;
        host.Run(1, 0.25);
        var after = Assert.Single(Snapshot(system));
        Assert.Equal(3.75f, after.RemainingLifetime, 4);
        Assert.True(after.Position.Z > 3);
    }

    [Fact]
    public void A_steady_frame_of_simulating_and_drawing_allocates_nothing()
    {
        using var host = new HeadlessHost();
        host.Runtime.System<CameraPasses>();
        Make(s =>
        {
            s.EmissionRate = 200;
            s.StartLifetime = new FloatRange(0.5f, 1f);
            s.GravityModifier = 1;
            s.Material = new Material("Fernloft/Particle");
            s.Bursts = new[] { new ParticleBurst(0.2f, 20) };
            s.Duration = 0.5f;
        });
        // Two seconds cover several cycles and the longest lifetime of 1 s, so buffers have grown
        // to their steady size before anything is measured.
        host.RunSeconds(2);
        var updater = host.Runtime.System<ParticleSystemUpdater>();
        var drawList = host.Runtime.DrawList;

        Assert.Equal(0, Allocations.Steady(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // No host frame resets the draw list inside this loop; without the clear, the
                // items would pile up and the growing list would itself allocate.
                drawList.Passes[0].Items.Clear();
                updater.Animate();
                updater.Draw(drawList);
            }
        }));
    }
}
