/*
 * Drives the audio system's mix by hand with eight overlapping sources, to hold it to a clamped
 * output and to no allocation once it is running.
 */
using System.Numerics;
using Fernloft.Engine.Audio;
using Fernloft.Testing;

namespace Fernloft.Engine.Tests.Audio;

public class AudioMixTests
{
    [Fact]
    public void Mixing_allocates_nothing_and_clamps_the_sum()
    {
        using var rig = new AudioRig();
        var mixer = new AudioMixer("Master");
        var group = mixer.AddGroup("UserSounds");
        var loud = AudioRig.Flat(2f, 0.9f);
        for (var i = 0; i < 8; i++)
        {
            var source = rig.Source(loud);
            source.OutputGroup = group;
            source.SpatialBlend = 1f;
            source.Loop = i % 2 == 0;
            source.Transform.Position = new Vector3(i, 0, 1);
            source.Play();
            // Each source adds a 0.45 one-shot (0.9 × 0.5) to its main 0.9, so the eight together
            // go well past 1 and only a clamp gives exactly 1.
            source.PlayOneShot(loud, 0.5f);
        }
        var system = rig.Host.Runtime.System<AudioSystem>();
        var block = new float[2048];
        system.Mix(block, 44_100);
        Assert.Equal(1f, block[0]);

        Assert.Equal(0, Allocations.Steady(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                system.Mix(block, 44_100);
            }
        }));
    }
}
