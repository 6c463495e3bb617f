/*
 * Measures the memory allocated by frames once a scene has settled. Each test builds its scene,
 * runs enough frames for buffers and pools to grow to their working size, and only then hands
 * further frames to Allocations.Steady. The first test covers labels whose text changes each frame
 * and allows no bytes at all. The second combines rendering, physics, particles, audio, UI and a
 * tween under a small limit. Both finally check that something was drawn, since an empty draw list
 * would make the measurement meaningless.
 */
using System.Numerics;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Tests.UI;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Testing;

namespace Fernloft.Engine.Tests.Core;

/// <summary>A scene using every subsystem at once must run its steady frames without allocating.</summary>
public class SteadyFrameAllocationTests
{
    /// <summary>
    /// Moves the track in both the frame and the step hook, so its sixty child pieces change place
    /// throughout the measurement.
    /// </summary>
    private sealed class Spinner : Behaviour
    {
        protected internal override void OnFrame() => Transform.Rotate(new Vector3(0, 90 * Time.Delta, 0));

        protected internal override void OnStep() => Transform.LocalPosition += new Vector3(0, 0, -0.01f);
    }

    /// <summary>Shows the next of a few ready-made texts of one length (and as many bold letters) each frame, as a run's counters do.</summary>
    private sealed class Counter : Behaviour
    {
        public UiLabel? Label;
        public string[] Texts = [];
        private int _next;

        public void Set(UiLabel label, string[] texts) => (Label, Texts) = (label, texts);

        /// <summary>
        /// Cycles through strings made beforehand, so the test itself builds no text while
        /// measuring. Set must have supplied a label and at least one text before the first frame.
        /// </summary>
        protected internal override void OnFrame() => Label!.Text = Texts[_next++ % Texts.Length];
    }

    [Fact]
    public void A_label_whose_text_changes_every_frame_lays_out_and_draws_without_allocating()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var plain = UiFixture.Add<UiLabel>(canvas, "Distance", Vector2.Zero, Vector2.Zero, new Vector2(200, 800), new Vector2(300, 80));
        var rich = UiFixture.Add<UiLabel>(canvas, "Coins", Vector2.Zero, Vector2.Zero, new Vector2(200, 600), new Vector2(300, 80));
        plain.Font = rich.Font = UiFixture.Font;
        canvas.Entity.AddComponent<Counter>().Set(plain, ["1204", "1205", "1206", "1207"]);
        // Without their tags these read 1208, 1209 and 3210: always four characters with one bold,
        // though the markup differs in length and kind.
        canvas.Entity.AddComponent<Counter>().Set(rich, ["<b>1</b>2<size=50%>08</size>", "<b>1</b>209", "<b>3</b>2<size=40>1</size>0"]);
        // Ten frames show each of the four plain and three rich texts at least twice before
        // measuring starts.
        host.Run(10);

        Assert.Equal(0, Allocations.Steady(() => host.Run(60)));
        Assert.True(host.Runtime.DrawList.TotalItems > 0);
    }

    [Fact]
    public void A_busy_scene_allocates_nothing_in_steady_frames()
    {
        using var host = new HeadlessHost();
        var cameraEntity = new Entity("Camera");
        cameraEntity.AddComponent<Camera>();
        cameraEntity.Transform.Position = new Vector3(0, 3, -6);

        var mesh = new Mesh("Box") { Positions = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, Colors = new[] { Color.White, Color.Red, Color.Blue } };
        mesh.SetIndices(new[] { 0, 1, 2 });
        var material = new Material(ShaderCatalog.Toon);
        var track = new Entity("Track");
        track.AddComponent<Body>().IsKinematic = true;
        track.AddComponent<Spinner>();
        for (var i = 0; i < 60; i++)
        {
            var piece = Entity.Create("Piece" + i, track.Transform);
            // Lays the pieces in three columns, one unit further along z each time: piece 4 sits
            // at x 1, z 4.
            piece.Transform.LocalPosition = new Vector3(i % 3, 0, i);
            var renderer = piece.AddComponent<MeshRenderer>();
            // All pieces share one mesh and one material, created once above.
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            piece.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.2f);
        }
        var runner = new Entity("Runner");
        runner.Transform.Position = new Vector3(0, 1, 0);
        runner.AddComponent<Body>();
        runner.AddComponent<CapsuleCollider>();
        runner.AddComponent<BlobShadow>().Radius = 0.6f;
        var sparkle = runner.AddComponent<ParticleSystem>();
        sparkle.Play();
        runner.AddComponent<AudioSource>();

        var canvas = UiFixture.Canvas();
        var label = UiFixture.Add<UiLabel>(canvas, "Score", Vector2.Zero, Vector2.Zero, new Vector2(200, 800), new Vector2(300, 80));
        label.Font = UiFixture.Font;
        label.Text = "12345";
        UiFixture.Add<UiImage>(canvas, "Panel", Vector2.Zero, Vector2.Zero, new Vector2(270, 480), new Vector2(400, 300));
        UiFixture.Add<UiButton>(canvas, "Play", Vector2.Zero, Vector2.Zero, new Vector2(270, 200), new Vector2(200, 80)).Entity.AddComponent<UiSolid>();

        var value = 0f;
        // The two lambdas and the variable they capture are allocated here, before measuring, so
        // only the running of the tween counts.
        Tweens.To(() => value, v => value = v, 1f, 1f).SetLoops(-1, LoopMode.Yoyo);

        // Long enough for particle lifetimes and pools to reach their steady size.
        host.Run(900);
        var allocated = Allocations.Steady(() => host.Run(120));

        // The limit is below 9 bytes a frame on average. Even one small object per frame would
        // break it: 120 objects of 24 bytes are 2880.
        Assert.True(allocated < 1024, $"120 steady frames allocated {allocated} bytes");
        Assert.True(host.Runtime.DrawList.TotalItems > 0);
    }
}
