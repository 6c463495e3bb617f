using System.Numerics;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class Runner_Player
{
    /// <summary>A contact reaching more than this above the runner's feet counts as an obstacle.</summary>
    public const float ObstacleContactHeight = 0.5f;

    /// <summary>Tolerance of the test that a contact normal differs from the runner's forward direction.</summary>
    private const float SameDirection = 1e-5f;

    /// <summary>Solid contact: works out the side and whether it may harm, and tells the track object.</summary>
    public void OnContactEnter(Contact contact)
    {
        if (_died)
        {
            return;
        }
        var other = contact.Other;
        if (!other.Exists())
        {
            return;
        }
        var position = Transform.Position;
        // The spawn list's name is read before the object handles the contact, which may pool it.
        var spawnList = SpawnListName(other.Entity);
        if (contact.OtherTop - position.Y > ObstacleContactHeight)
        {
            var direction = Classify(contact.Normal, position.X - contact.Point.X, Transform.Forward, out var mayHarm);
            if (CollideableOf(other) is not { } collideable)
            {
                return;
            }
            _hitSpawnList = spawnList;
            collideable.DoCollision(direction, mayHarm, this);
            return;
        }
        if (other.GetComponent<TovikObject_Water>() is { } water && water.Exists())
        {
            _hitSpawnList = spawnList;
            water.DoCollision(CollisionDirection.FRONT, true, this);
        }
    }

    /// <summary>Trigger contact: pickups and sensors hear it, also after death.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Exists() && CollideableOf(other) is { } collideable)
        {
            collideable.DoCollision(CollisionDirection.FRONT, false, this);
        }
    }

    /// <summary>
    /// The side of a contact from its normal (pointing at the runner) and the runner's x minus the contact's:
    /// a head-on face may harm; a side face may harm, right of the runner when dx is negative; else harmless.
    /// </summary>
    internal static CollisionDirection Classify(Vector3 normal, float dx, Vector3 forward, out bool mayHarm)
    {
        if (normal.X == 0f && (normal.Z < 0f || normal.Y < 0f))
        {
            mayHarm = true;
            return CollisionDirection.FRONT;
        }
        if (normal.X != 0f && Vector3.DistanceSquared(normal, forward) > SameDirection)
        {
            mayHarm = true;
            return dx < 0f ? CollisionDirection.RIGHT : CollisionDirection.LEFT;
        }
        mayHarm = false;
        return CollisionDirection.FRONT;
    }

    private static ICollideableObject? CollideableOf(Collider collider)
    {
        if (collider.Entity.GetComponent<ICollideableObject>() is { } own && (own is not EngineObject o || o.Exists()))
        {
            return own;
        }
        var body = collider.AttachedBody;
        return body is null ? null : body.Entity.GetComponent<ICollideableObject>();
    }

    /// <summary>The spawn list an object belongs to: its transform's grandparent.</summary>
    private static string SpawnListName(Entity entity) => entity.Transform.Parent?.Parent?.Entity.Name ?? "";
}
