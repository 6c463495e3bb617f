/*
 * Turns run messages into the pet's state flags: a player's death makes it escape, the tractor
 * beam marks it as pulled, and a pounce at it marks it as caught and stops it. The beam handlers
 * are a pair guarded by _isBeingPulled, which the pet may already have set at its start.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Run;

public sealed partial class Runner_AI
{
    private void OnPlayerDied(PlayerDeathMessage msg) => _escaping = true;

    // Without a model there is nothing to hang the beam on: the pull works all the same, unseen.
    private void OnTractorBeamEnabled(TractorBeamEnabledMessage msg)
    {
        // A second enable would otherwise clone another beam and lose the reference needed to
        // destroy the first.
        if (_isBeingPulled)
        {
            return;
        }
        _isBeingPulled = true;
        if (_tractorBeamFXPrefab.Exists() && _petMesh.Exists())
        {
            _tractorBeamFX = Entity.Clone(_tractorBeamFXPrefab, _petMesh.Transform);
            _tractorBeamFX.Transform.LocalScale = System.Numerics.Vector3.One;
            _tractorBeamFX.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
    }

    private void OnTractorBeamDisabled(TractorBeamDisabledMessage msg)
    {
        if (!_isBeingPulled)
        {
            return;
        }
        _isBeingPulled = false;
        // The pull can be on with no beam effect, as when the pet started during an active beam,
        // so the effect is tested on its own.
        if (_tractorBeamFX.Exists())
        {
            EngineObject.Destroy(_tractorBeamFX);
        }
        _tractorBeamFX = null;
    }

    private void OnPounceStarted(PounceStartedMessage msg)
    {
        // The message is broadcast, so a pet has to check that it is the one pounced at.
        if (!ReferenceEquals(msg.PounceTarget, this))
        {
            return;
        }
        _caught = true;
        _worryFX.OrNull()?.SetActive(false);
        _running = false;
        if (_collider.Exists())
        {
            _collider.Enabled = false;
        }
        _petMesh.OrNull()?.SetTriggerPounceCaught();
        if (_rigidbody.Exists())
        {
            _rigidbody.IsKinematic = true;
        }
    }

    /// <summary>True once a pounce has caught this pet; it never runs again.</summary>
    public bool Caught => _caught;
}
