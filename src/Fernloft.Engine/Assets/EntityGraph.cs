/*
 * Flattens entity trees into a bundle and rebuilds them, in two passes each way. Writing first
 * numbers each live entity, transform and component, then stores the structure, then the
 * components' fields with the numbering available to the writer. Reading creates objects in the
 * same order, which gives them the same numbers without storing any, and fills in the fields once
 * the whole tree exists. Collect, WriteStructure and ReadStructure must therefore visit objects in
 * one order; a change to one needs the same change in the others.
 */
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Entity trees in bundles: first the structure (entities, transforms, components by registered name),
/// then each component's saved fields, so references may point anywhere in the tree. Read back as templates.
/// </summary>
internal static class EntityGraph
{
    /// <summary>
    /// Bounds the recursion on reading, so damaged data cannot exhaust the stack. Roots are at
    /// depth 0, so depth 256 is accepted and 257 refused.
    /// </summary>
    private const int MaxNesting = 256;

    public static void Write(AssetWriter writer, IReadOnlyList<Entity> roots)
    {
        // Compares by reference, so two objects that count as equal still get their own numbers.
        var index = new Dictionary<EngineObject, int>(ReferenceEqualityComparer.Instance);
        var components = new List<Component>();
        foreach (var root in roots)
        {
            Collect(root, index, components);
        }
        writer.GraphIndex = index;
        try
        {
            writer.WriteCount(roots.Count);
            foreach (var root in roots)
            {
                WriteStructure(writer, root);
            }
            foreach (var component in components)
            {
                writer.WriteFields(component);
            }
        }
        finally
        {
            // Cleared even when writing throws, so this graph's numbers do not stay behind on the
            // writer.
            writer.GraphIndex = null;
        }
    }

    /// <summary>
    /// Numbers an entity, its transform, its components and then its children, depth first. A root
    /// with one component and one child gives root 0, transform 1, component 2, child 3 and the
    /// child's transform 4. The count is read before the entry is added, so numbering starts at 0.
    /// </summary>
    private static void Collect(Entity entity, Dictionary<EngineObject, int> index, List<Component> components)
    {
        index[entity] = index.Count;
        index[entity.Transform] = index.Count;
        foreach (var component in LiveComponents(entity))
        {
            index[component] = index.Count;
            components.Add(component);
        }
        foreach (var child in entity.Transform.RawChildren)
        {
            if (!child.IsDestroyed)
            {
                Collect(child.RawEntity, index, components);
            }
        }
    }

    /// <summary>
    /// Used by both Collect and WriteStructure, so the numbered components and the stored ones
    /// agree. Transform is left out because its values are written with the entity.
    /// </summary>
    private static List<Component> LiveComponents(Entity entity)
    {
        var list = new List<Component>();
        foreach (var c in entity.RawComponents)
        {
            if (c is not Transform && !c.IsDestroyed)
            {
                list.Add(c);
            }
        }
        return list;
    }

    private static void WriteStructure(AssetWriter writer, Entity entity)
    {
        writer.WriteString(entity.RawName);
        writer.WriteString(entity.RawTag);
        writer.WriteVarInt(entity.RawLayer);
        writer.WriteBool(entity._activeSelf);
        var t = entity.Transform;
        writer.WriteVector3(t.LocalPosition);
        writer.WriteQuaternion(t.LocalRotation);
        writer.WriteVector3(t.LocalScale);
        var components = LiveComponents(entity);
        writer.WriteCount(components.Count);
        foreach (var component in components)
        {
            // The registered name is what reading uses to find the type again, so an unregistered
            // component stops the write.
            var name = writer.Types.ComponentName(component.GetType())
                ?? throw new InvalidOperationException($"{component.GetType().FullName} on '{entity.RawName}' is not a registered component type.");
            writer.WriteString(name);
            // Components that are not a Behaviour store true, which keeps the layout the same for
            // all; reading consumes the flag and ignores it for them.
            writer.WriteBool(component is not Behaviour b || b.RawEnabled);
        }
        // Destroyed children are filtered out first because the count precedes them; Collect skips
        // the same ones.
        var children = new List<Transform>();
        foreach (var child in t.RawChildren)
        {
            if (!child.IsDestroyed)
            {
                children.Add(child);
            }
        }
        writer.WriteCount(children.Count);
        foreach (var child in children)
        {
            WriteStructure(writer, child.RawEntity);
        }
    }

    private static Component Create(Type type)
    {
        try
        {
            // Also accepts a non-public parameterless constructor. A missing constructor, or one
            // that throws, is reported as a format error.
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException)
        {
            throw new BundleFormatException($"{type.Name} could not be created.", e);
        }
    }

    /// <summary>Reads the roots as inert templates.</summary>
    public static List<Entity> Read(AssetReader reader)
    {
        var objects = new List<EngineObject>();
        var components = new List<Component>();
        var count = reader.ReadCount(1);
        var roots = new List<Entity>(count);
        for (var i = 0; i < count; i++)
        {
            roots.Add(ReadStructure(reader, objects, components, 0));
        }
        // Set only now, so a field may refer to an object that comes later in the tree than its
        // owner.
        reader.GraphObjects = objects;
        try
        {
            foreach (var component in components)
            {
                // Fields carry no owner here: they are matched to components purely by the order
                // in which the structure listed them.
                reader.ReadFieldsInto(component);
            }
        }
        finally
        {
            reader.GraphObjects = null;
        }
        return roots;
    }

    private static Entity ReadStructure(AssetReader reader, List<EngineObject> objects, List<Component> components, int depth)
    {
        if (depth > MaxNesting)
        {
            throw new BundleFormatException("The entity tree is nested too deeply.");
        }
        var entity = Entity.CreateTemplate(reader.ReadName());
        entity.Tag = reader.ReadName();
        entity.Layer = reader.ReadInt32();
        entity._activeSelf = reader.ReadBool();
        // Position, rotation and scale are read left to right, as WriteStructure stores them.
        entity.Transform.SetRawLocal(reader.ReadVector3(), reader.ReadQuaternion(), reader.ReadVector3());
        objects.Add(entity);
        objects.Add(entity.Transform);
        // A component takes at least two bytes, one for its name's length and one for the flag.
        var componentCount = reader.ReadCount(2);
        for (var i = 0; i < componentCount; i++)
        {
            var typeName = reader.ReadName();
            var type = reader.Types.ComponentType(typeName)
                ?? throw new BundleFormatException($"'{typeName}' is not a registered component type.");
            var enabled = reader.ReadBool();
            var component = Create(type);
            component.AttachTo(entity);
            entity.AddComponentRaw(component);
            if (component is Behaviour behaviour)
            {
                behaviour.SetEnabledRaw(enabled);
            }
            // Must be added before the children are read, or later objects would get different
            // numbers than Collect gave them.
            objects.Add(component);
            components.Add(component);
        }
        var childCount = reader.ReadCount(2);
        for (var i = 0; i < childCount; i++)
        {
            // The child's whole subtree is read before it is linked to this parent.
            var child = ReadStructure(reader, objects, components, depth + 1);
            entity.Transform.AddChildRaw(child.Transform);
        }
        return entity;
    }
}
