using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Fernloft.Testing;

/// <summary>
/// The program of a fresh process: loads the test assembly, calls the named static method with the
/// argument read from a file and writes its result, or the exception it threw, to the result file.
/// </summary>
public static class FreshProcessHost
{
    public const string ResultKey = "result";
    public const string TypeKey = "type";
    public const string MessageKey = "message";
    public const string DetailKey = "detail";

    public static int Main(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length != 5)
        {
            Console.Error.WriteLine("usage: Fernloft.Testing <test assembly> <type> <method> <argument file> <result file>");
            return 2;
        }
        var answer = new Dictionary<string, string>();
        try
        {
            var result = Invoke(args[0], args[1], args[2], File.ReadAllText(args[3], Encoding.UTF8));
            if (PlayThroughFaults.Take() is { Length: > 0 } faults)
            {
                throw new FreshProcessException(PlayThroughFaults.Describe(faults));
            }
            answer[ResultKey] = result;
        }
        catch (Exception e)
        {
            answer[TypeKey] = e.GetType().AssemblyQualifiedName ?? e.GetType().FullName ?? e.GetType().Name;
            answer[MessageKey] = e.Message;
            answer[DetailKey] = e.ToString();
            // A scenario that failed for its own reason still names the faults noticed on the way.
            if (PlayThroughFaults.Take() is { Length: > 0 } also)
            {
                answer[MessageKey] += "\n" + PlayThroughFaults.Describe(also);
            }
        }
        var temporary = args[4] + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(answer), Encoding.UTF8);
        File.Move(temporary, args[4], overwrite: true);
        Console.Out.Flush();
        Console.Error.Flush();
        // Threads a scenario leaves behind (a server, a device) must not keep the process alive.
        Environment.Exit(0);
        return 0;
    }

    private static string Invoke(string assemblyPath, string typeName, string method, string argument)
    {
        var assembly = Assembly.LoadFrom(assemblyPath);
        var type = assembly.GetType(typeName, throwOnError: true)!;
        var entry = type.GetMethod(method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, new[] { typeof(string) })
            ?? throw new MissingMethodException(typeName, method);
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
}
