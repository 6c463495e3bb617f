using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Fernloft.Testing;

/// <summary>
/// Runs a static method in a freshly started process of its own: the calling test assembly and everything
/// it uses are loaded anew, so every static starts at its initial value, and no native library, thread or
/// runtime state is shared with the test process or with other fresh runs. The method's text result comes
/// back; an exception it throws is thrown again here, of the same type where that type can be made from
/// its message, with the child's whole account as its inner exception.
/// </summary>
public static class FreshProcess
{
    /// <summary>Longest a fresh run may take before it is stopped and fails, unless its caller gives a limit of its own.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(30);

    /// <summary>Runs <paramref name="type"/>.<paramref name="method"/>(argument) in fresh state and answers its text result.</summary>
    public static string Run(Type type, string method, string argument = "") => Run(type, method, argument, Limit);

    /// <summary>As <see cref="Run(Type, string, string)"/>, stopped and failed after <paramref name="limit"/> of real time.</summary>
    public static string Run(Type type, string method, string argument, TimeSpan limit)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(limit, TimeSpan.Zero);
        var work = Directory.CreateTempSubdirectory("fernloft-fresh-").FullName;
        try
        {
            var argumentFile = Path.Combine(work, "argument.txt");
            var resultFile = Path.Combine(work, "result.json");
            File.WriteAllText(argumentFile, argument, Encoding.UTF8);
            var output = RunChild(type, method, argumentFile, resultFile, limit);
            if (!File.Exists(resultFile))
            {
                throw new FreshProcessException($"The fresh run of {type.Name}.{method} ended without an answer.\n{output}");
            }
            var answer = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(resultFile, Encoding.UTF8))
                ?? throw new FreshProcessException("The fresh run answered nothing readable.\n" + output);
            if (answer.TryGetValue(FreshProcessHost.ResultKey, out var result))
            {
                return result;
            }
            throw Rebuild(answer[FreshProcessHost.TypeKey], answer[FreshProcessHost.MessageKey], answer[FreshProcessHost.DetailKey] + Tail(output));
        }
        finally
        {
            try
            {
                Directory.Delete(work, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static string RunChild(Type type, string method, string argumentFile, string resultFile, TimeSpan limit)
    {
        var testAssembly = type.Assembly.Location;
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add("--runtimeconfig");
        info.ArgumentList.Add(Path.ChangeExtension(testAssembly, ".runtimeconfig.json"));
        info.ArgumentList.Add("--depsfile");
        info.ArgumentList.Add(Path.ChangeExtension(testAssembly, ".deps.json"));
        info.ArgumentList.Add(typeof(FreshProcess).Assembly.Location);
        info.ArgumentList.Add(testAssembly);
        info.ArgumentList.Add(type.FullName!);
        info.ArgumentList.Add(method);
        info.ArgumentList.Add(argumentFile);
        info.ArgumentList.Add(resultFile);
        var output = new StringBuilder();
        using var child = new Process { StartInfo = info };
        child.OutputDataReceived += (_, e) => Keep(output, e.Data);
        child.ErrorDataReceived += (_, e) => Keep(output, e.Data);
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(limit))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            throw new FreshProcessException($"The fresh run of {type.Name}.{method} took longer than {limit} and was stopped.{Tail(Text(output))}");
        }
        child.WaitForExit(); // drains the redirected streams
        var text = Text(output);
        return child.ExitCode == 0 ? text : $"exit code {child.ExitCode}\n{text}";
    }

    private static void Keep(StringBuilder output, string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
        }
    }

    private static string Text(StringBuilder output)
    {
        lock (output)
        {
            return output.ToString();
        }
    }

    // The last of what the child wrote: a crash says why there.
    private static string Tail(string output)
    {
        const int Keep = 8000;
        if (output.Length == 0)
        {
            return "";
        }
        return "\n--- the fresh process wrote:\n" + (output.Length <= Keep ? output : "..." + output[^Keep..]);
    }

    /// <summary>The child's exception as one of this process: its own type when that takes a message and an inner exception.</summary>
    private static Exception Rebuild(string typeName, string message, string detail)
    {
        var inner = new FreshProcessException(detail);
        var type = Type.GetType(typeName, throwOnError: false);
        if (type is not null && typeof(Exception).IsAssignableFrom(type) && type.GetConstructor(new[] { typeof(string), typeof(Exception) }) is { } make)
        {
            return (Exception)make.Invoke(new object[] { message, inner });
        }
        return new FreshProcessException(typeName + ": " + message, inner);
    }

    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
