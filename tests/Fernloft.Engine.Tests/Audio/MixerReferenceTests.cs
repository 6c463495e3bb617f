/*
 * Checks that references into a mixer still point at the one live mixer when two bundles each
 * carry a copy of it. A template holding snapshots and a group goes through one bundle, an equal
 * mixer through a second, and object identity is compared after loading. A transition started from
 * the template's side must then move the live group.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Tests.Assets;

namespace Fernloft.Engine.Tests.Audio;

public class MixerReferenceTests
{
    [Fact]
    public void A_template_s_snapshots_and_group_are_those_of_the_one_live_mixer_that_two_bundles_carry()
    {
        using var host = new HeadlessHost();
        var types = new TypeRegistry();
        types.Register<Ducker>("Tests.Ducker");
        var template = Entity.CreateTemplate("Director");
        var ducker = template.AddComponent<Ducker>();
        var carried = Mixer();
        // Listed in the opposite order to the mixer's own, so matching snapshots by position
        // instead of by identity would be caught.
        ducker.snapshots.Add(carried.FindSnapshot("Paused")!);
        ducker.snapshots.Add(carried.FindSnapshot("Default")!);
        ducker.group = carried.FindGroup("Bus");

        // The director's bundle is opened first, as the main scene is; the mixer's own bundle then gets the same mixer.
        var director = Shipped.RoundTrip(host, types, ("Master", carried), ("Director", template)).LoadAsset<Entity>("Director")!.GetComponent<Ducker>()!;
        var live = Shipped.RoundTrip(host, types, ("Master", Mixer())).LoadAsset<AudioMixer>("Master")!;

        Assert.Same(live.FindSnapshot("Paused"), director.snapshots[0]);
        Assert.Same(live.FindSnapshot("Default"), director.snapshots[1]);
        Assert.Same(live.FindGroup("Bus"), director.group);
        director.snapshots[0].TransitionTo(0f);
        host.Run();
        Assert.Equal(-18f, live.FindGroup("Bus")!.VolumeDb);
    }

    /// <summary>
    /// Each call builds a separate mixer with the same names and levels, which lets the two bundles
    /// hold equal but distinct objects.
    /// </summary>
    private static AudioMixer Mixer()
    {
        var mixer = new AudioMixer("Master");
        var bus = mixer.AddGroup("Bus");
        bus.VolumeDb = -6f;
        mixer.AddSnapshot("Default").SetVolume(bus, -6f);
        mixer.AddSnapshot("Paused").SetVolume(bus, -18f);
        return mixer;
    }

    private sealed class Ducker : Behaviour
    {
        public List<AudioMixerSnapshot> snapshots = new();
        public AudioMixerGroup? group;
    }
}
