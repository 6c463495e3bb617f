using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Particles;

/// <summary>
/// Simulates every enabled particle system after the frame's updates and adds their quads to the
/// camera passes of the frame's draw list. It draws late (high <see cref="Order"/>) so that the
/// renderer's system has opened the camera passes first; quads face the first camera by depth.
/// </summary>
public sealed class ParticleSystemUpdater : EngineSystem
{
    private readonly List<ParticleSystem> _systems = new();
    private readonly Dictionary<ParticleSystem, ParticleMesh> _meshes = new(ReferenceEqualityComparer.Instance);

    // After the render system, whose camera passes the particles join.
    public override int Order => 1_000_100;

    internal void Add(ParticleSystem system)
    {
        if (!_systems.Contains(system))
        {
            _systems.Add(system);
        }
    }

    internal void Remove(ParticleSystem system)
    {
        _systems.Remove(system);
        if (_meshes.Remove(system, out var mesh))
        {
            Scenes.EngineObject.DestroyNow(mesh.Mesh);
        }
    }

    protected internal override void Animate()
    {
        var delta = Runtime.Time.Delta;
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].Simulate(delta);
        }
    }

    protected internal override void Draw(DrawList drawList)
    {
        var passes = drawList.Passes;
        DrawPass? main = null;
        for (var i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            if (!pass.IsOverlay && (main is null || pass.CameraDepth < main.CameraDepth))
            {
                main = pass;
            }
        }
        if (main is null || !Matrix4x4.Invert(main.View, out var cameraToWorld))
        {
            return;
        }
        var right = Vector3.Normalize(new Vector3(cameraToWorld.M11, cameraToWorld.M12, cameraToWorld.M13));
        var up = Vector3.Normalize(new Vector3(cameraToWorld.M21, cameraToWorld.M22, cameraToWorld.M23));
        var forward = Vector3.Normalize(new Vector3(cameraToWorld.M31, cameraToWorld.M32, cameraToWorld.M33));
        var render = Runtime.System<RenderSystem>();
        foreach (var system in _systems)
        {
            if (system.Material is not { } material || material.IsDestroyed || system.ParticleCount == 0)
            {
                continue;
            }
            if (!_meshes.TryGetValue(system, out var mesh))
            {
                mesh = new ParticleMesh();
                _meshes[system] = mesh;
            }
            mesh.Build(system, right, up, forward);
            var position = system.Transform.Position;
            // Local particles ride their parent, so they are drawn where a smoothed parent is drawn.
            var world = system.SimulationSpace == SimulationSpace.Local ? render.DrawnCorrection(system.Transform) : Matrix4x4.Identity;
            for (var i = 0; i < passes.Count; i++)
            {
                var pass = passes[i];
                if (pass.IsOverlay)
                {
                    continue;
                }
                pass.Items.Add(new DrawItem
                {
                    Mesh = mesh.Mesh,
                    Material = material,
                    World = world,
                    Depth = Vector3.Distance(position, pass.CameraPosition),
                    SortOrder = system.SortingOrder,
                });
            }
        }
    }

    protected internal override void Shutdown()
    {
        foreach (var mesh in _meshes.Values)
        {
            Scenes.EngineObject.DestroyNow(mesh.Mesh);
        }
        _meshes.Clear();
        _systems.Clear();
    }
}
