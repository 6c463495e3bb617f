using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>
/// One ground trail at a time under the runner: dirt, water or sludge, switched by animation events and
/// scene bindings. A stopped trail is left in the scene so the particles it already made stay behind.
/// </summary>
[RegisteredType("PlayerTrailFX")]
public sealed partial class PlayerTrailFX : Behaviour
{
    public ParticleSystem? dirtTrailFX;
    public ParticleSystem? waterTrailFX;
    public ParticleSystem? sludgeTrailFX;

    private ParticleSystem? _currentTrailFX;

    public ParticleSystem? CurrentTrailFX => _currentTrailFX.OrNull();

    protected override void OnStarted()
    {
        dirtTrailFX.OrNull()?.Stop();
        waterTrailFX.OrNull()?.Stop();
        sludgeTrailFX.OrNull()?.Stop();
    }

    public void DoTrailFX(TrailFXType inType)
    {
        var wanted = inType switch
        {
            TrailFXType.Dirt => dirtTrailFX.OrNull(),
            TrailFXType.Water => waterTrailFX.OrNull(),
            TrailFXType.Sludge => sludgeTrailFX.OrNull(),
            _ => null,
        };
        if (wanted is not null && ReferenceEquals(wanted, CurrentTrailFX))
        {
            return;
        }
        StopTrailFX();
        if (wanted is null)
        {
            return;
        }
        wanted.Transform.SetParent(Transform, false);
        wanted.Transform.LocalPosition = Vector3.Zero;
        // Off and on again restarts the trail from its first particle.
        wanted.Entity.SetActive(false);
        wanted.Entity.SetActive(true);
        wanted.Play();
        _currentTrailFX = wanted;
    }

    /// <summary>Clip-event form: the trail kind by its number.</summary>
    public void DoTrailFX(int inType) => DoTrailFX((TrailFXType)inType);

    public void StopTrailFX()
    {
        var current = CurrentTrailFX;
        if (current is null)
        {
            _currentTrailFX = null;
            return;
        }
        current.Transform.SetParent(null, true);
        current.Stop();
        _currentTrailFX = null;
    }
}
