using System.Reflection;
using Fernloft.Testing;
using Xunit.Sdk;

[assembly: Fernloft.Desktop.Tests.PlayThroughFaultsCheck]

namespace Fernloft.Desktop.Tests;

/// <summary>
/// Gives every test of the assembly a list of play-through faults of its own, and fails the test that
/// noticed any, naming each, even when its own checks passed.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class PlayThroughFaultsCheck : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => PlayThroughFaults.Collect();

    public override void After(MethodInfo methodUnderTest)
    {
        if (PlayThroughFaults.Take() is { Length: > 0 } faults)
        {
            throw new InvalidOperationException(PlayThroughFaults.Describe(faults));
        }
    }
}
