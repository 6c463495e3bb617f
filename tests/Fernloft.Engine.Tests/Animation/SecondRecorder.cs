
namespace Fernloft.Engine.Tests.Animation;

/// <summary>A second receiver on the same entity, to show every behaviour with the method is called.</summary>
public sealed class SecondRecorder : Behaviour
{
    public int Hits { get; private set; }

    private void Hit() => Hits++;
}
