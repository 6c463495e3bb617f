/*
 * Each enable destroys the previous copy, then rolls for a new one and places it at the spawn
 * location. A failed roll, a missing location, an empty list, a back-facing parent or an empty
 * array entry leaves no decoration until the next enable.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>A random extra decoration, replaced at each enable; a one-sided one is left out when its object faces the other way.</summary>
[RegisteredType("RandomObject")]
public sealed class RandomObject : Behaviour
{
    private const float FacingTolerance = 1f;

    public bool bothSides = true;
    public Entity? parentObjRotation;
    public float percent;
    public Entity? spawnLocation;
    public Entity?[] spawnedItems = Array.Empty<Entity?>();

    [NotSaved]
    private Entity? _spawnedObject;

    public Entity? SpawnedObject => _spawnedObject.OrNull();

    protected override void OnEnabled()
    {
        if (_spawnedObject.Exists())
        {
            EngineObject.Destroy(_spawnedObject);
        }
        _spawnedObject = null;
        // The roll is compared with percent as it stands, without dividing by 100, so a higher
        // value spawns more often.
        if (Rng.Value > percent || !spawnLocation.Exists() || spawnedItems.Length == 0)
        {
            return;
        }
        if (!bothSides && parentObjRotation.Exists() && FacesBack(parentObjRotation.Transform.EulerAngles.Y))
        {
            return;
        }
        var template = spawnedItems[Rng.Range(0, spawnedItems.Length)];
        if (!template.Exists())
        {
            return;
        }
        var copy = Entity.Clone(template, null, false);
        copy.Transform.Position = spawnLocation.Transform.Position;
        copy.Transform.Rotation = spawnLocation.Transform.Rotation;
        copy.Transform.SetParent(spawnLocation.Transform, true);
        copy.SetActive(true);
        _spawnedObject = copy;
    }

    private static bool FacesBack(float degrees)
    {
        // Wraps any angle into 0 to 360 first: -180 and 540 both become 180 and face back, while
        // 181 misses because the tolerance is exclusive.
        var a = ((degrees % 360f) + 360f) % 360f;
        return MathF.Abs(a - 180f) < FacingTolerance;
    }
}
