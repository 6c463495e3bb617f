using System.Reflection;
using System.Runtime.Loader;

namespace Fernloft.Testing;

/// <summary>
/// Runs a static method as if in a freshly started process: the engine, the game and the calling test
/// assembly are loaded anew into a private load context, so every static starts at its initial value.
/// The test framework's own assemblies stay shared, so assertions fail the calling test as usual.
/// </summary>
public static class FreshProcess
{
    /// <summary>Runs <paramref name="type"/>.<paramref name="method"/>(argument) in fresh state and answers its text result.</summary>
    public static string Run(Type type, string method, string argument = "")
    {
        var context = new FreshContext(Path.GetDirectoryName(type.Assembly.Location)!);
        try
        {
            var assembly = context.LoadFromAssemblyPath(type.Assembly.Location);
            var freshType = assembly.GetType(type.FullName!, throwOnError: true)!;
            var entry = freshType.GetMethod(method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, new[] { typeof(string) })
                ?? throw new MissingMethodException(type.FullName, method);
            try
            {
                return entry.Invoke(null, new object[] { argument }) as string ?? "";
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                throw;
            }
        }
        finally
        {
            context.Unload();
        }
    }

    private sealed class FreshContext : AssemblyLoadContext
    {
        private readonly string _folder;

        public FreshContext(string folder)
            : base("fresh-process", isCollectible: true)
        {
            _folder = folder;
        }

        protected override Assembly? Load(AssemblyName name)
        {
            var simple = name.Name ?? "";
            // "Fernloft" is the desktop game itself.
            if ((simple != "Fernloft" && !simple.StartsWith("Fernloft.", StringComparison.Ordinal)) || simple == "Fernloft.Testing")
            {
                return null;
            }
            var path = Path.Combine(_folder, simple + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
