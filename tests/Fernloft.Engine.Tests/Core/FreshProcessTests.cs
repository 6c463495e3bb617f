using Fernloft.Testing;

namespace Fernloft.Engine.Tests.Core;

public class FreshProcessTests
{
    private static int _runs;

    private static string CountRuns(string argument)
    {
        _runs++;
        using var host = new HeadlessHost();
        new Entity(argument);
        host.Run();
        return $"{_runs}:{host.Runtime.Scenes.ActiveScene.RootCount}";
    }

    private static string Fails(string argument) => throw new InvalidOperationException(argument);

    [Fact]
    public void Each_run_starts_with_fresh_statics_and_failures_reach_the_caller()
    {
        _runs = 40;
        Assert.Equal("1:1", FreshProcess.Run(typeof(FreshProcessTests), nameof(CountRuns), "a"));
        Assert.Equal("1:1", FreshProcess.Run(typeof(FreshProcessTests), nameof(CountRuns), "b"));
        Assert.Equal(40, _runs);
        var e = Assert.Throws<InvalidOperationException>(() => FreshProcess.Run(typeof(FreshProcessTests), nameof(Fails), "why"));
        Assert.Equal("why", e.Message);
    }
}
