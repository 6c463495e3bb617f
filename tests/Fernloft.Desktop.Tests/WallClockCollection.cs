namespace Fernloft.Desktop.Tests;

/// <summary>
/// Tests paced by the clock on the wall (a real window clicked through with fixed waits, sound decoded on
/// worker threads while frames keep real time, a game whose watchdogs judge a loopback server's answers in
/// real time): they run on their own, after the classes that run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WallClockCollection
{
    public const string Name = "Wall clock";
}
