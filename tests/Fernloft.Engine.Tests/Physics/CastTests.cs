/*
 * Checks physics queries against small scenes of boxes and a runner capsule: rays, sphere and
 * capsule casts, overlaps, penetration, and colliders that were cloned or destroyed. Each test
 * starts a HeadlessHost, builds its scene with the PhysicsFixture helpers and queries it, in most
 * cases without running a step, so new and changed colliders must be visible to queries at once.
 * Expected points and distances follow from box faces, which lie half a size from the centre, and
 * from the radius of the caster.
 */
using System.Numerics;
using Fernloft.Engine.Physics;
using Fernloft.Testing;
using static Fernloft.Engine.Tests.Physics.PhysicsFixture;

namespace Fernloft.Engine.Tests.Physics;

public class CastTests
{
    /// <summary>
    /// A turn of -0.35 rad about x tips the ramp's up direction towards -z, to about (0, 0.94,
    /// -0.34), so its top face rises towards +z.
    /// </summary>
    private static readonly Quaternion Ramp = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);

    /// <summary>
    /// Distances are measured along the caster's travel, not to the point. A sphere of radius 0.5
    /// starting at y = 2 meets the ground at y = 0 after 1.5, a ray after 2. The capsule's front
    /// reaches the wall's face at z = 5 after 5 - 0.5 = 4.5, and its straight side touches along a
    /// line, so the height of the point is left open. On the ramp the sphere touches half a unit
    /// against the normal from its centre, at z = 12 + 0.5 * sin 0.35, about 12.17.
    /// </summary>
    public static TheoryData<string, string, float, Vector3, Vector3, float> Cases => new()
    {
        // name, caster, start z, expected point (NaN: on the surface, not checked), expected normal, expected distance (NaN: not checked)
        { "sphere down onto ground", "sphere", 2f, new Vector3(0.3f, 0f, 2f), Vector3.UnitY, 1.5f },
        { "ray down onto ground", "ray", 2f, new Vector3(0.3f, 0f, 2f), Vector3.UnitY, 2f },
        { "capsule forward into a face", "capsule forward", 0f, new Vector3(0.3f, float.NaN, 5f), -Vector3.UnitZ, 4.5f },
        { "sphere down onto a ramp", "sphere", 12f, new Vector3(0.3f, float.NaN, 12f + (0.5f * MathF.Sin(0.35f))), RampUp, float.NaN },
        { "capsule down onto a ramp", "capsule down", 12f, new Vector3(0.3f, float.NaN, float.NaN), RampUp, float.NaN },
    };

    private static Vector3 RampUp => Vector3.Transform(Vector3.UnitY, Ramp);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Casts_hit_the_surface_with_exact_face_normals(string name, string caster, float startZ, Vector3 point, Vector3 normal, float distance)
    {
        using var host = new HeadlessHost();
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(9f, 1f, 9f));
        Box("Wall", new Vector3(0f, 1f, 5.5f), new Vector3(4f, 2f, 1f));
        var ramp = Box("Ramp", new Vector3(0f, 0f, 12f), new Vector3(4f, 1f, 4f), rotation: Ramp);
        var origin = new Vector3(0.3f, 2f, startZ);

        RayHit hit;
        // The last arm serves "capsule forward" and ignores origin: its segment runs from y = 0.5
        // to 1.25, so with radius 0.5 the capsule just touches the ground at y = 0 and must slide
        // along it without a hit.
        var found = caster switch
        {
            "ray" => Fernloft.Engine.Physics.Physics.Raycast(origin, -Vector3.UnitY, out hit, 10f),
            "sphere" => Fernloft.Engine.Physics.Physics.SphereCast(origin, 0.5f, -Vector3.UnitY, out hit, 10f),
            "capsule down" => Fernloft.Engine.Physics.Physics.CapsuleCast(origin, origin + new Vector3(0f, 0.75f, 0f), 0.5f, -Vector3.UnitY, out hit, 10f),
            _ => Fernloft.Engine.Physics.Physics.CapsuleCast(new Vector3(0.3f, 0.5f, startZ), new Vector3(0.3f, 1.25f, startZ), 0.5f, Vector3.UnitZ, out hit, 10f),
        };

        Assert.True(found, name);
        // X is compared exactly, since every surface here is turned about the x axis at most and
        // its normal has no x part.
        Assert.Equal(normal.X, hit.Normal.X);
        Assert.Equal(normal.Y, hit.Normal.Y, 4);
        Assert.Equal(normal.Z, hit.Normal.Z, 4);
        Assert.Equal(point.X, hit.Point.X, 3);
        if (!float.IsNaN(point.Y))
        {
            Assert.Equal(point.Y, hit.Point.Y, 3);
        }
        if (!float.IsNaN(point.Z))
        {
            Assert.Equal(point.Z, hit.Point.Z, 3);
        }
        if (!float.IsNaN(distance))
        {
            Assert.Equal(distance, hit.Distance, 3);
        }
        if (hit.Collider == ramp)
        {
            // The point lies on the ramp's top face, and the caster rests against it there.
            var top = Vector3.Transform(new Vector3(0f, 0.5f, 0f), Ramp) + new Vector3(0f, 0f, 12f);
            // The offset from a point known to be on the top face has no part along the normal if
            // the hit lies in that plane; this covers the coordinates left as NaN.
            Assert.Equal(0f, Vector3.Dot(hit.Point - top, hit.Normal), 3);
            Assert.True(hit.Distance > 0f && hit.Distance < 10f);
        }
    }

    [Fact]
    public void Casts_skip_their_own_body_triggers_and_what_they_start_inside()
    {
        using var host = new HeadlessHost();
        // The runner spans z = -0.5 to 0.5 and the cast starts at z = -1.2, ahead of it in the
        // path and already within "Inside", which reaches from -1.5 to 1.5. Only the front face of
        // "Far", at 6 - 0.5 = 5.5, may be reported.
        var runner = Runner(Vector3.Zero);
        Box("Inside", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 3f, 3f));
        Box("Trigger", new Vector3(0f, 0.5f, 3f), new Vector3(3f, 3f, 0.1f), trigger: true);
        var far = Box("Far", new Vector3(0f, 0.5f, 6f), new Vector3(3f, 3f, 1f));

        // Starting inside one box and just behind its own capsule, which a cast forward would meet first.
        var found = Fernloft.Engine.Physics.Physics.CapsuleCast(
            new Vector3(0f, 0.5f, -1.2f), new Vector3(0f, 0.75f, -1.2f), 0.5f, Vector3.UnitZ, out var hit, 10f, ignore: runner);

        Assert.True(found);
        Assert.Same(far, hit.Collider);
        Assert.Equal(5.5f, hit.Point.Z, 3);
        // "Far" has a collider but no Body component, so the hit carries none.
        Assert.Null(hit.Body);

        // Asking for triggers adds the trigger, nearest first, while the box around the start and
        // the ignored runner stay out.
        var withTriggers = Fernloft.Engine.Physics.Physics.RaycastAll(new Vector3(0f, 0.5f, -1.2f), Vector3.UnitZ, 20f, includeTriggers: true, ignore: runner);
        Assert.Equal(new[] { "Trigger", "Far" }, withTriggers.Select(h => h.Collider.Name));
    }

    [Fact]
    public void Buffered_casts_keep_the_nearest_hits_in_order_within_the_mask()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 5; i++)
        {
            Box("Floor" + i, new Vector3(0f, -2f * i, 0f), new Vector3(2f, 0.2f, 2f));
        }
        // This box lies between Floor0 at y = 0 and Floor1 at y = -2, so it would take the second
        // place if the mask let it through.
        var other = Box("OtherLayer", new Vector3(0f, -0.9f, 0f), new Vector3(2f, 0.2f, 2f));
        other.Entity.Layer = 3;

        // Room for three of the five floors: the nearest must be kept, whatever order the
        // colliders are visited in.
        Span<RayHit> hits = new RayHit[3];
        var count = Fernloft.Engine.Physics.Physics.SphereCast(new Vector3(0f, 5f, 0f), 0.5f, -Vector3.UnitY, hits, 50f, layerMask: ~Fernloft.Engine.Physics.Physics.LayerMask(3));

        Assert.Equal(3, count);
        Assert.Equal(new[] { "Floor0", "Floor1", "Floor2" }, hits.ToArray().Select(h => h.Collider.Name));
        Assert.Single(Fernloft.Engine.Physics.Physics.RaycastAll(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 50f, layerMask: Fernloft.Engine.Physics.Physics.LayerMask(3)));
    }

    [Fact]
    public void Overlaps_and_penetration_follow_resized_and_switched_colliders()
    {
        using var host = new HeadlessHost();
        var runner = Runner(Vector3.Zero);
        var box = Box("Box", new Vector3(0f, -0.3f, 0f), new Vector3(4f, 1f, 4f));
        var capsule = runner.GetComponent<CapsuleCollider>()!;

        // The box's top is at -0.3 + 0.5 = 0.2 and the capsule's feet are at 0, so the capsule
        // must move up by 0.2. The direction is the one that frees the first collider from the
        // second.
        Assert.True(Fernloft.Engine.Physics.Physics.ComputePenetration(capsule, box, out var direction, out var depth));
        Assert.Equal(Vector3.UnitY, direction);
        Assert.Equal(0.2f, depth, 4);
        Assert.Equal(2, Fernloft.Engine.Physics.Physics.OverlapSphere(new Vector3(0f, 0.3f, 0f), 0.2f).Length);

        // The thinner box has its top at -0.2, leaving a gap of 0.2 below the feet. No step runs
        // in between, so the new size must count immediately.
        box.Size = new Vector3(4f, 0.2f, 4f);
        Assert.False(Fernloft.Engine.Physics.Physics.ComputePenetration(capsule, box, out _, out _));
        box.Enabled = false;
        Assert.Equal(new Collider[] { capsule }, Fernloft.Engine.Physics.Physics.OverlapBox(new Vector3(0f, -0.3f, 0f), Vector3.One, Quaternion.Identity));
    }

    [Fact]
    public void A_cast_for_every_hit_lets_go_of_the_colliders_it_met()
    {
        using var host = new HeadlessHost();
        // Only a weak reference comes back, so if the box survives a full collection, something in
        // the engine still holds it, such as a hit buffer kept between casts.
        var met = CastAtBoxThenDestroyIt(host);

        Reachability.CollectFully();

        Assert.False(met.TryGetTarget(out _), "a destroyed collider is still reachable after a cast met it");
    }

    // Kept apart so that no local of the test's own frame holds the box.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<BoxCollider> CastAtBoxThenDestroyIt(HeadlessHost host)
    {
        var box = Box("Met", new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 1f));
        host.Steps(1);
        var hits = Fernloft.Engine.Physics.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 10f);
        Assert.Single(hits);
        Assert.Same(box, hits[0].Collider);
        EngineObject.Destroy(box.Entity);
        host.Steps(2);
        return new WeakReference<BoxCollider>(box);
    }
}

public class ColliderCloneTests
{
    [Fact]
    public void Clones_carry_shapes_and_body_settings_and_take_part_at_once()
    {
        using var host = new HeadlessHost();
        var template = Entity.CreateTemplate("Obstacle");
        var body = template.AddComponent<Body>();
        body.IsKinematic = true;
        body.Mass = 3f;
        var box = template.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 4f, 1f);
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 2f, 0f);

        var copy = Entity.Clone(template);
        // The template stays where it was, with its box around z = 0, so the ray at z = 5 can meet
        // only the copy. Its top is at the centre's 2 plus half of 4, giving y = 4.
        copy.Transform.Position = new Vector3(0f, 0f, 5f);

        var hit = Assert.Single(Fernloft.Engine.Physics.Physics.RaycastAll(new Vector3(0f, 10f, 5f), -Vector3.UnitY, 20f, includeTriggers: true));
        Assert.Equal(4f, hit.Point.Y, 4);
        // The hit must name the copy's own body, not the template's.
        Assert.Same(copy.GetComponent<Body>(), hit.Body);
        Assert.True(hit.Body!.IsKinematic);
        Assert.Equal(3f, hit.Body.Mass);
    }
}
