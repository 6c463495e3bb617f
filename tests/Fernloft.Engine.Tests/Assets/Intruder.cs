
namespace Fernloft.Engine.Tests.Assets;

/// <summary>A component that readers of the tests never register; counts every instance made.</summary>
public sealed class Intruder : Behaviour
{
    [ThreadStatic]
    public static int Created;

    public int Value;

    public Intruder() => Created++;
}
