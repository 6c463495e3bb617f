using System.Reflection;

namespace Fernloft.Engine.Scenes;

/// <summary>
/// The fields of a type that cloning and serialisation carry, base class first and in declaration order.
/// Public instance fields count unless marked not saved or read-only; other fields count only when marked
/// saved (read-only ones included).
/// </summary>
public static class SavedFields
{
    // Read without a lock: bundles are read and entities cloned on several threads at once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, Collect);

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Insert(0, t);
        }
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(static f => f.MetadataToken))
            {
                if (IsSaved(f))
                {
                    fields.Add(f);
                }
            }
        }
        return fields.ToArray();
    }

    private static bool IsSaved(FieldInfo field)
    {
        if (field.IsLiteral || typeof(Delegate).IsAssignableFrom(field.FieldType))
        {
            return false;
        }
        if (field.IsDefined(typeof(SavedAttribute), inherit: false))
        {
            // A read-only field marked saved is set once per copy, through reflection.
            return true;
        }
        if (field.IsInitOnly)
        {
            return false;
        }
        return field.IsPublic && !field.IsDefined(typeof(NotSavedAttribute), inherit: false)
            && !field.IsDefined(typeof(NonSerializedAttribute), inherit: false);
    }
}
