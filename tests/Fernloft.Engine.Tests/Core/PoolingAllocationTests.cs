using Fernloft.Engine.Physics;
using Fernloft.Testing;

namespace Fernloft.Engine.Tests.Core;

/// <summary>
/// A pooled object is switched off and on again as the track reuses it: once warm, that must allocate
/// nothing, and the hooks must still run in order for every part of it.
/// </summary>
public class PoolingAllocationTests
{
    private sealed class Counter : Behaviour
    {
        public int Ons;
        public int Offs;

        protected internal override void OnEnabled() => Ons++;

        protected internal override void OnDisabled() => Offs++;
    }

    [Fact]
    public void Switching_a_warm_hierarchy_off_and_on_allocates_nothing_and_runs_every_hook()
    {
        using var host = new HeadlessHost();
        var root = new Entity("Pooled");
        var counters = new List<Counter> { root.AddComponent<Counter>() };
        for (var i = 0; i < 8; i++)
        {
            var part = Entity.Create("Part" + i, root.Transform);
            part.AddComponent<BoxCollider>();
            counters.Add(part.AddComponent<Counter>());
            counters.Add(Entity.Create("Leaf" + i, part.Transform).AddComponent<Counter>());
        }
        host.Run();

        var bytes = Allocations.Steady(() =>
        {
            root.SetActive(false);
            root.SetActive(true);
        });

        Assert.Equal(0, bytes);
        // Created enabled, then one warm-up and three measured switches at most.
        foreach (var counter in counters)
        {
            Assert.Equal(counter.Offs + 1, counter.Ons);
            Assert.InRange(counter.Offs, 2, 4);
        }
    }
}
