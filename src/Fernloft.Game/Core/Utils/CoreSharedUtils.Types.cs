using System.Reflection;

namespace Fernloft.Game.Core;

public static partial class CoreSharedUtils
{
    /// <summary>
    /// The type with a full name: the game's own types first, then the platform's, then the module the
    /// name starts with, then every module the game references. Only modules already loaded are searched.
    /// </summary>
    public static Type? GetType(string inTypeName)
    {
        var own = typeof(CoreSharedUtils).Assembly;
        var found = own.GetType(inTypeName) ?? typeof(object).Assembly.GetType(inTypeName);
        if (found is not null)
        {
            return found;
        }
        var dot = inTypeName.IndexOf('.', StringComparison.Ordinal);
        if (dot > 0)
        {
            if (LoadedModule(inTypeName[..dot]) is not { } module)
            {
                return null;
            }
            if (module.GetType(inTypeName) is { } inModule)
            {
                return inModule;
            }
        }
        foreach (var reference in own.GetReferencedAssemblies())
        {
            if (LoadedModule(reference.Name ?? "")?.GetType(inTypeName) is { } referenced)
            {
                return referenced;
            }
        }
        return null;
    }

    private static Assembly? LoadedModule(string name)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (string.Equals(assembly.GetName().Name, name, StringComparison.Ordinal))
            {
                return assembly;
            }
        }
        return null;
    }
}
