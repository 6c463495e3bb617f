using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>Places a copy of another template inside this one when it starts, from the run's pools where there is a run.</summary>
[RegisteredType("VelkPrefabInstance")]
public sealed class VelkPrefabInstance : Behaviour
{
    public Entity? prefab;

    protected override void OnStarted() => BakeInstance(this);

    /// <summary>Bakes the instance once, then every instance inside the copy, depth first.</summary>
    public static void BakeInstance(VelkPrefabInstance instance)
    {
        if (!instance.prefab.Exists() || !instance.Enabled)
        {
            return;
        }
        instance.Enabled = false;
        var pools = TrackRun.Pools;
        var copy = pools is not null
            ? pools.Spawn(instance.prefab, instance.prefab.Transform.Position, Quaternion.Identity, true)
            : null;
        if (copy is null)
        {
            copy = Entity.Clone(instance.prefab, null, false);
            copy.SetActive(true);
        }
        var rotation = copy.Transform.LocalRotation;
        var scale = copy.Transform.LocalScale;
        copy.Transform.SetParent(instance.Transform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = scale;
        copy.Transform.LocalRotation = rotation;
        Bake(copy.Transform);
    }

    private static void Bake(Transform node)
    {
        foreach (var inner in node.Entity.GetComponents<VelkPrefabInstance>())
        {
            BakeInstance(inner);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.Entity.ActiveSelf)
            {
                Bake(child);
            }
        }
    }
}
