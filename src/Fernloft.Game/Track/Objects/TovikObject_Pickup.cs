/*
 * Gates contact so that each activation leads to one Collect call, which subclasses extend with
 * their reward. OnEnabled re-arms the flag and switches the collider off, OnFrame switches it on
 * near the runner, and Collect sets the flag and switches it off again.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;

using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>
/// Base of everything the runner collects: collected once per activation, whatever the contact. Its
/// collider takes part in physics only while the pickup is within 5 units of the runner's plane.
/// </summary>
[RegisteredType("TovikObject_Pickup")]
[NothingPlaces("the base of the pickups; content places its subclasses")]
public class TovikObject_Pickup : TovikObject, ICollideableObject
{
    private const float ColliderReach = 5f;

    public Collider? _collider;
    [MayBeEmpty("a pickup without one plays nothing; a lure's pickup is heard through the sound director's own lure sound")]
    public CoreAudioSource? _pickupSound;

    [NotSaved]
    protected bool _isCollected;

    public bool IsCollected => _isCollected;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _isCollected = false;
        if (!_collider.Exists())
        {
            // Searches inactive children too, and keeps the result in the field, so later
            // activations skip the search while that collider exists.
            _collider = Entity.GetComponent<Collider>() ?? Entity.GetComponentInChildren<Collider>(includeInactive: true);
        }
        if (_collider.Exists())
        {
            _collider.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        var z = Transform.Position.Z;
        // Both bounds are exclusive: z of 4.9 or -4.9 enables the collider, 5 or -5 does not.
        if (z > -ColliderReach && z < ColliderReach && _collider.Exists() && !_collider.Enabled)
        {
            _collider.Enabled = true;
        }
    }

    public void DoCollision(CollisionDirection inCollisionDirection, bool inCanDoDamage, Runner_Player? inPlayer)
    {
        if (!_isCollected)
        {
            Collect();
        }
    }

    protected virtual void Collect()
    {
        // Overrides must call this base method, or the flag stays false and a further contact
        // collects again.
        _isCollected = true;
        if (_collider.Exists())
        {
            _collider.Enabled = false;
        }
        if (_pickupSound.Exists())
        {
            VelkAudioManager.PlayOneOffSound(_pickupSound);
        }
    }
}
