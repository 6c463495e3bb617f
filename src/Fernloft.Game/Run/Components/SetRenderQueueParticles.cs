using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>
/// Sets the render queue of every particle system under its object: one queue for all, or one per
/// material slot. It re-applies only when <see cref="queue"/> changes, so the first frame applies once.
/// Without shared materials each system gets its own instance, destroyed with this component.
/// </summary>
public sealed class SetRenderQueueParticles : Behaviour
{
    public int queue = 1;
    public int queueCache;
    [MayBeEmpty("with no queue per slot, the one queue applies to every slot")]
    public int[] queues = Array.Empty<int>();
    public bool useSharedMaterial = true;

    [NotSaved]
    private ParticleSystem[] _particleRenderers = Array.Empty<ParticleSystem>();

    [NotSaved]
    private readonly Dictionary<ParticleSystem, Material> _ownMaterials = new();

    protected override void OnEnabled() => _particleRenderers = Entity.GetComponentsInChildren<ParticleSystem>(true);

    protected override void OnFrame()
    {
        if (queue != queueCache)
        {
            queueCache = queue;
            Apply();
        }
    }

    public void Apply()
    {
        foreach (var renderer in _particleRenderers)
        {
            ApplyForRenderer(renderer);
        }
    }

    // A particle system draws with one material, so of the per-slot queues only the first has a slot.
    public void ApplyForRenderer(ParticleSystem renderer)
    {
        if (!renderer.Exists() || MaterialOf(renderer) is not { } material)
        {
            return;
        }
        material.RenderQueue = queues.Length == 0 ? queue : queues[0];
    }

    protected override void OnDestroyed()
    {
        foreach (var material in _ownMaterials.Values)
        {
            EngineObject.DestroyNow(material);
        }
        _ownMaterials.Clear();
    }

    private Material? MaterialOf(ParticleSystem renderer)
    {
        if (useSharedMaterial || renderer.Material is not { } shared)
        {
            return renderer.Material;
        }
        if (!_ownMaterials.TryGetValue(renderer, out var own) || !ReferenceEquals(renderer.Material, own))
        {
            own = new Material(shared) { Name = shared.Name + " (Instance)" };
            _ownMaterials[renderer] = own;
            renderer.Material = own;
        }
        return own;
    }
}
