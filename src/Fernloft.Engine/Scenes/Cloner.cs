/*
 * Clones an entity in two stages shared by both CloneEntity overloads. Copy builds the whole tree
 * as a template, recording each original and its copy in a map, then fills component fields
 * through CopyValue, which uses that map to redirect references. Place makes the copy live,
 * attaches and poses it, and reports activation last. Spare maps are held per thread, while the
 * cache of struct checks is shared under a lock.
 */
using System.Collections;
using System.Numerics;

namespace Fernloft.Engine.Scenes;

/// <summary>
/// Deep copies of entity trees. References inside the copied tree are remapped to the copies; references
/// to anything outside it (assets, other templates) are shared. Unsaved fields start fresh.
/// </summary>
internal static class Cloner
{
    /// <summary>Maps larger than this are let go after a clone rather than kept for the next.</summary>
    private const int KeptMapSize = 4096;

    // Maps of finished clones, kept for the next: a track clones pieces all the time. A stack, because a
    // creation hook may clone again while the outer clone's map is still in use.
    [ThreadStatic]
    private static Stack<Dictionary<EngineObject, EngineObject>>? _spareMaps;

    public static Entity CloneEntity(Entity original, Transform? parent, bool keepWorldPose, (Vector3 Position, Quaternion Rotation)? placement)
    {
        var spare = _spareMaps ??= new Stack<Dictionary<EngineObject, EngineObject>>();
        var map = spare.Count > 0 ? spare.Pop() : new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        Entity copy;
        try
        {
            copy = Copy(original, map);
        }
        finally
        {
            // Returned before Place, so a clone made by a hook can reuse it. An entity adds two
            // entries, itself and its transform, and each other component one more: 2048 bare
            // entities give 4096 and the map is kept, 2049 give 4098 and it is dropped.
            if (map.Count <= KeptMapSize)
            {
                map.Clear();
                spare.Push(map);
            }
        }
        return Place(original, copy, parent, keepWorldPose, placement);
    }

    public static Entity CloneEntity(
        Entity original,
        Transform? parent,
        bool keepWorldPose,
        (Vector3 Position, Quaternion Rotation)? placement,
        out Dictionary<EngineObject, EngineObject> map)
    {
        // Not taken from the spares, because the caller still reads it after Place has run hooks
        // that may clone again.
        map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        return Place(original, Copy(original, map), parent, keepWorldPose, placement);
    }

    /// <summary>The copied tree, still a template, with every original mapped to its copy.</summary>
    private static Entity Copy(Entity original, Dictionary<EngineObject, EngineObject> map)
    {
        if (original.IsDestroyed)
        {
            throw new DestroyedObjectException(nameof(Entity), original.RawName);
        }
        var copy = CopyStructure(original, map);
        // Fields wait for the complete structure, so a reference to a component further down the
        // tree already finds its copy. CopyFields must only read the map, as adding entries would
        // break this enumeration.
        foreach (var (source, target) in map)
        {
            if (source is Component sc && target is Component tc && sc is not Transform)
            {
                CopyFields(sc, tc, map);
            }
        }
        return copy;
    }

    /// <summary>Brings a copy to life where it belongs: in a scene, under its parent, at its placement.</summary>
    private static Entity Place(Entity original, Entity copy, Transform? parent, bool keepWorldPose, (Vector3 Position, Quaternion Rotation)? placement)
    {
        var ot = original.Transform;
        // Under a template parent the copy stays a template, without MakeLive, a root entry or
        // activation.
        var makeTemplate = parent is not null && parent.RawEntity.IsTemplate;
        var worldPose = (ot.Position, ot.Rotation);
        if (!makeTemplate)
        {
            var scene = parent?.RawEntity.Scene ?? Runtime.Current.Scenes.SceneForNewObjects;
            Lifecycle.MakeLive(copy, scene);
            if (parent is null)
            {
                scene.AddRoot(copy);
            }
        }
        if (parent is not null)
        {
            parent.AddChildRaw(copy.Transform);
            copy.Transform.SetSceneRecursive(parent.RawEntity.Scene);
            // Posed after parenting, as a world pose depends on the parent. Otherwise the copied
            // local pose stands: local (1, 0, 0) stays (1, 0, 0) under the new parent unless a
            // placement below overrides it.
            if (keepWorldPose && !original.IsTemplate)
            {
                copy.Transform.Position = worldPose.Position;
                copy.Transform.Rotation = worldPose.Rotation;
            }
        }
        if (placement is { } p)
        {
            copy.Transform.Position = p.Position;
            copy.Transform.Rotation = p.Rotation;
        }
        // Comes last so that hooks see the final parent, scene and pose.
        if (!makeTemplate && copy.IsActiveInHierarchyRaw)
        {
            Runtime.Current.Lifecycle.HierarchyActivationChanged(copy, true);
        }
        return copy;
    }

    private static Entity CopyStructure(Entity source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = Entity.CreateTemplate(source.RawName);
        copy.Tag = source.RawTag;
        copy.Layer = source.RawLayer;
        // Written to the field, since SetActive could report activation while the tree is half
        // built.
        copy._activeSelf = source._activeSelf;
        copy.HideFlags = source.HideFlags;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var st = source.Transform;
        copy.Transform.SetRawLocal(st.LocalPosition, st.LocalRotation, st.LocalScale);
        foreach (var component in source.RawComponents)
        {
            // The transform came with the entity and is mapped above. Destroyed components get no
            // entry, so references to them still point at the destroyed original.
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }
            var created = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            created.AttachTo(copy);
            copy.AddComponentRaw(created);
            map[component] = created;
        }
        foreach (var child in st.RawChildren)
        {
            if (child.IsDestroyed)
            {
                continue;
            }
            var childCopy = CopyStructure(child.RawEntity, map);
            copy.Transform.AddChildRaw(childCopy.Transform);
        }
        return copy;
    }

    /// <summary>
    /// Also serves plain data classes and structs from CopyValue. A struct must arrive boxed, so
    /// that SetValue changes the caller's copy.
    /// </summary>
    private static void CopyFields(object source, object target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in SavedFields.Of(source.GetType()))
        {
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        }
        if (source is Behaviour sb && target is Behaviour tb)
        {
            // Bypasses the Enabled setter, which would notify the lifecycle.
            tb.SetEnabledRaw(sb.RawEnabled);
        }
        // Runs after the saved fields are written, so it can replace their values.
        if (target is ICloneAware aware)
        {
            aware.CopiedFrom(source, reference => CopyValue(reference, map) as EngineObject);
        }
    }

    /// <summary>Copies a saved value: remaps engine references, rebuilds lists and plain data classes.</summary>
    internal static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        // The map tracks only engine objects, so a list or data object reached through two fields
        // becomes two separate copies.
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
        }
        var type = value.GetType();
        // A struct passes whole only when no saved field may need remapping; otherwise it is
        // rebuilt field by field below.
        if (type.IsPrimitive || type.IsEnum || type.IsValueType && !HasReferenceFields(type))
        {
            return value;
        }
        if (value is Array array)
        {
            var element = type.GetElementType()!;
            var copy = Array.CreateInstance(element, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i), map), i);
            }
            return copy;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list)
            {
                copy.Add(CopyValue(item, map));
            }
            return copy;
        }
        // A subclass must carry the attribute itself. Fields outside SavedFields keep their
        // constructor or default value.
        if (type.IsValueType || type.IsDefined(typeof(SerializableAttribute), inherit: false))
        {
            var copy = type.IsValueType ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, nonPublic: true)!;
            CopyFields(value, copy, map);
            return copy;
        }
        // Anything else is not saved data: the copy shares it, as an asset would be shared.
        return value;
    }

    private static readonly Dictionary<Type, bool> ReferenceFieldCache = new();

    /// <summary>
    /// Checks saved fields only, counting string as a reference: a struct saving an int and an enum
    /// gives false, an int and a string true. Nested structs recurse, re-entering the lock this
    /// thread already holds.
    /// </summary>
    private static bool HasReferenceFields(Type type)
    {
        lock (ReferenceFieldCache)
        {
            if (ReferenceFieldCache.TryGetValue(type, out var known))
            {
                return known;
            }
            var result = false;
            foreach (var f in SavedFields.Of(type))
            {
                if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && (!f.FieldType.IsValueType || HasReferenceFields(f.FieldType)))
                {
                    result = true;
                    break;
                }
            }
            ReferenceFieldCache[type] = result;
            return result;
        }
    }
}
