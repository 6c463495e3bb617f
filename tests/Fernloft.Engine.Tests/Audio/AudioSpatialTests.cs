/*
 * Checks where a placed source is heard from and how loud. The roll-off and panning tests set up a
 * listener and a flat clip of 0.5, let the host run a frame or two, and divide the expected gain
 * into left and right samples of the capture. The box shape test reads no sound: it moves the
 * shape and checks where its source is put.
 */
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Audio;

namespace Fernloft.Engine.Tests.Audio;

public class AudioSpatialTests
{
    /// <summary>
    /// Rows are worked for a minimum distance of 2 and a maximum of 20. Linear is (20 - d) / 18, so
    /// 11 gives 0.5. Logarithmic is 2 / d, so 8 gives 0.25, and it holds 0.1 beyond 20 rather than
    /// falling silent. For the custom curve, 10 / 20 = 0.5 lies midway between its keys and gives
    /// 0.5.
    /// </summary>
    public static TheoryData<AudioRolloff, float, float> Rolloffs => new()
    {
        { AudioRolloff.Linear, 0.5f, 1f },
        { AudioRolloff.Linear, 2f, 1f },
        { AudioRolloff.Linear, 11f, 0.5f },
        { AudioRolloff.Linear, 20f, 0f },
        { AudioRolloff.Linear, 50f, 0f },
        { AudioRolloff.Logarithmic, 1f, 1f },
        { AudioRolloff.Logarithmic, 2f, 1f },
        { AudioRolloff.Logarithmic, 8f, 0.25f },
        { AudioRolloff.Logarithmic, 20f, 0.1f },
        { AudioRolloff.Logarithmic, 80f, 0.1f },
        // The custom curve runs over distance / max distance and holds its end values outside its keys.
        { AudioRolloff.Custom, 0f, 0.8f },
        { AudioRolloff.Custom, 10f, 0.5f },
        { AudioRolloff.Custom, 20f, 0.2f },
        { AudioRolloff.Custom, 60f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Rolloffs))]
    public void Roll_off_sets_the_heard_level_between_min_and_max_distance(AudioRolloff rolloff, float distance, float expectedGain)
    {
        using var rig = new AudioRig();
        new Entity("ears").AddComponent<AudioListener>();
        var source = rig.Source(AudioRig.Flat(1f));
        source.SpatialBlend = 1f;
        source.MinDistance = 2f;
        source.MaxDistance = 20f;
        source.Rolloff = rolloff;
        source.CustomRolloff = Curve.Linear(0.1f, 0.8f, 0.9f, 0.2f);
        // The source lies on the listener's forward axis, so neither ear is favoured and both
        // channels carry the bare roll-off gain.
        source.Transform.Position = new Vector3(0, 0, distance);

        var start = rig.Capture.Frames;
        source.Play();
        rig.Host.Run(2);

        Assert.Equal(0.5f * expectedGain, rig.Capture.Left(start + 10), 3);
        Assert.Equal(0.5f * expectedGain, rig.Capture.Right(start + 10), 3);
    }

    [Fact]
    public void Spatial_blend_mixes_flat_and_placed_levels_and_direction_pans_relative_to_the_listener()
    {
        using var rig = new AudioRig();
        var ears = new Entity("ears").AddComponent<AudioListener>();
        // The listener stands far from the origin with the source 6 to its side. Linear roll-off
        // gives (11 - 6) / 10 = 0.5, while a distance taken from the origin would be past the
        // maximum and give 0.
        ears.Transform.Position = new Vector3(0, 0, 100);
        var source = rig.Source(AudioRig.Flat(1f));
        source.Rolloff = AudioRolloff.Linear;
        source.MinDistance = 1f;
        source.MaxDistance = 11f;
        source.SpatialBlend = 0.5f;
        source.Transform.Position = new Vector3(6, 0, 100);

        var start = rig.Capture.Frames;
        source.Play();
        rig.Host.Run(1);
        // Half flat (1) and half placed (0.5): 0.75; the source sits to the right, so the left side is halved.
        Assert.Equal(0.5f * 0.75f, rig.Capture.Right(start + 10), 3);
        Assert.Equal(0.5f * 0.75f * 0.5f, rig.Capture.Left(start + 10), 3);

        // Turned around, the same source is on the listener's left.
        ears.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // The frame in which the turn takes effect is left unread, and the levels are taken from
        // the one after it.
        rig.Host.Run(1);
        var later = rig.Capture.Frames;
        rig.Host.Run(1);
        Assert.Equal(0.5f * 0.75f, rig.Capture.Left(later + 10), 3);
        Assert.Equal(0.5f * 0.75f * 0.5f, rig.Capture.Right(later + 10), 3);
    }

    [Fact]
    public void A_box_shape_keeps_its_source_at_the_nearest_point_as_the_box_moves()
    {
        using var rig = new AudioRig();
        var ears = new Entity("ears").AddComponent<AudioListener>();
        ears.Transform.Position = new Vector3(5, 1, 0);
        var stream = new Entity("stream");
        var shape = stream.AddComponent<AudioBoxShape>();
        shape.Size = new Vector3(2, 2, 40);
        var source = rig.Source();
        source.Transform.SetParent(stream.Transform);
        shape.Source = source;

        stream.Transform.Position = new Vector3(0, 0, 30);
        rig.Host.Run(1);
        // The box spans 10 to 50 on z and -1 to 1 on x and y, so the point nearest to (5, 1, 0) is
        // (1, 1, 10).
        Assert.Equal(new Vector3(1, 1, 10), source.Transform.Position);

        stream.Transform.Position = new Vector3(0, 0, -5);
        rig.Host.Run(1);
        // Now z runs from -25 to 15 and takes in the listener's 0. As a child of the box, a source
        // that was only carried along would have ended at z -25, so its place must be worked out
        // again after each move.
        Assert.Equal(new Vector3(1, 1, 0), source.Transform.Position);
    }
}
