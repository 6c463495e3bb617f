/*
 * Checks FreshProcess.Run, which takes a type, a method name and a string and hands back the
 * string that method returns. The private static methods are the bodies, run by name in a separate
 * process, and they report what they saw through their return value. The tests compare those
 * reports with this process's own state, then check how a throw and an early exit reach the
 * caller.
 */
using System.Globalization;
using Fernloft.Testing;

namespace Fernloft.Engine.Tests.Core;

public class FreshProcessTests
{
    private const string Mark = "FERNLOFT_FRESH_PROCESS_MARK";
    private static int _runs;

    private static string CountRuns(string argument)
    {
        // In a new process this goes from 0 to 1, whatever the test process holds.
        _runs++;
        using var host = new HeadlessHost();
        // The entity is not kept because creating it is enough to put it in the active scene,
        // which makes RootCount 1.
        new Entity(argument);
        host.Run();
        return $"{_runs}:{host.Runtime.Scenes.ActiveScene.RootCount}";
    }

    private static string Fails(string argument) => throw new InvalidOperationException(argument);

    // What a run leaves in its process (here an environment entry) is gone by the next run.
    private static string MarksItsProcess(string argument)
    {
        var seen = Environment.GetEnvironmentVariable(Mark) ?? "none";
        Environment.SetEnvironmentVariable(Mark, argument);
        return Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ":" + seen;
    }

    private static string Dies(string argument)
    {
        Console.Error.WriteLine("going down: " + argument);
        // Exit does not return, so the line below only satisfies the compiler.
        Environment.Exit(3);
        return "";
    }

    [Fact]
    public void Each_run_starts_with_fresh_statics_and_failures_reach_the_caller()
    {
        // With shared statics the first report would be "41:1" and the last check would find 42.
        _runs = 40;
        Assert.Equal("1:1", FreshProcess.Run(typeof(FreshProcessTests), nameof(CountRuns), "a"));
        Assert.Equal("1:1", FreshProcess.Run(typeof(FreshProcessTests), nameof(CountRuns), "b"));
        Assert.Equal(40, _runs);
        var e = Assert.Throws<InvalidOperationException>(() => FreshProcess.Run(typeof(FreshProcessTests), nameof(Fails), "why"));
        Assert.Equal("why", e.Message);
        Assert.Contains(nameof(Fails), e.InnerException!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_run_has_a_process_of_its_own_and_a_run_that_dies_fails_only_its_caller()
    {
        var first = FreshProcess.Run(typeof(FreshProcessTests), nameof(MarksItsProcess), "first").Split(':');
        var second = FreshProcess.Run(typeof(FreshProcessTests), nameof(MarksItsProcess), "second").Split(':');
        Assert.Equal("none", first[1]);
        Assert.Equal("none", second[1]);
        Assert.NotEqual(Environment.ProcessId.ToString(CultureInfo.InvariantCulture), first[0]);
        Assert.NotEqual(first[0], second[0]);
        var e = Assert.Throws<FreshProcessException>(() => FreshProcess.Run(typeof(FreshProcessTests), nameof(Dies), "on purpose"));
        Assert.Contains("exit code 3", e.Message, StringComparison.Ordinal);
        Assert.Contains("going down: on purpose", e.Message, StringComparison.Ordinal);
    }
}
