/*
 * Builds the part trees of the ridable vehicles from shapes generated in code. Each entry of the
 * table pairs a bundle id with a seat position, a flag that is true for the two vehicles without
 * wheels, and a callback that adds the visible parts. A caller picks an entry through Look or from
 * All and passes it to Model, which lays down the shared nodes first and then runs the callback.
 * Wheels hang directly from the rig and the other parts from the body, so the body can lean
 * without taking the wheels along. Names matter here: the prefixes in VehicleRig mark what spins
 * or flickers.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Pets;
using Fernloft.Content.Tozzle;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Run;
using static Fernloft.Content.Tozzle.Parts;

namespace Fernloft.Content.Vehicles;

/// <summary>The eight vehicles a pet can ride, by their rows' bundle ids: each its own shape, colours and moving parts.</summary>
public static class VehicleModels
{
    private static Color C(string hex) => PetCoat.Hex(hex);

    private static readonly Color Tyre = C("#2a2a33");
    private static readonly Color Chrome = C("#dfe4ee");
    private static readonly Color Glass = C("#9fd8ff");
    private static readonly Color Dark = C("#3a3a48");

    /// <summary>
    /// Ids have to differ, since Look stops at the first match. Seats are given in the body's
    /// space, with +Z to the front and the ground at Y 0.
    /// </summary>
    public static readonly IReadOnlyList<VehicleLook> All = new[]
    {
        new VehicleLook("Cruiser", new Vector3(0f, 0.3f, -0.12f), false, (rig, body) =>
        {
            var mint = C("#7fe0c4");
            // Paint tests see the point and normal in the mesh's own space, before the node is
            // placed. The cream patch covers upward faces from Z -0.48 to 0.28, around the seat at
            // -0.12.
            body.Add("Shell", new Vector3(0f, 0.3f, 0f), Shapes.RoundedBox(new Vector3(0.86f, 0.3f, 1.5f), 0.55f, 18, 8).Fill(mint)
                .Paint(Paint.Where((p, n) => n.Y > 0.9f && MathF.Abs(p.Z + 0.1f) < 0.38f, C("#ffe9d0")))
                .Paint(Paint.Stripes(Vector3.UnitY, 1f, 0.035f, C("#ffffff"), -0.02f)));
            // Add returns the new node, so the tilt is set on the node and the mesh itself stays
            // square.
            body.Add("Screen", new Vector3(0f, 0.5f, 0.32f), Shapes.RoundedBox(new Vector3(0.7f, 0.2f, 0.05f), 0.5f, 10, 4).Fill(Glass)).Euler = new Vector3(-25f, 0f, 0f);
            body.Add("Bumper_F", new Vector3(0f, 0.2f, 0.76f), Bar(0.8f, 0.04f, Chrome));
            body.Add("Bumper_B", new Vector3(0f, 0.2f, -0.76f), Bar(0.8f, 0.04f, Chrome));
            // One pass per side: -1 gives the left part at negative X, 1 its mirror on the right.
            foreach (var side in new[] { -1f, 1f })
            {
                body.Add(side < 0 ? "Fin_L" : "Fin_R", new Vector3(side * 0.36f, 0.46f, -0.6f), Shapes.Ellipsoid(new Vector3(0.04f, 0.1f, 0.18f), 8, 5).Fill(mint)).Euler = new Vector3(-20f, 0f, 0f);
                body.Add(side < 0 ? "Lamp_L" : "Lamp_R", new Vector3(side * 0.28f, 0.33f, 0.74f), Shapes.Sphere(0.06f, 8, 5).Fill(C("#fff6b0")));
            }
            FourWheels(rig, 0.17f, 0.12f, 0.42f, 0.5f, C("#f6f2ea"));
        }),
        new VehicleLook("CopCar", new Vector3(0f, 0.32f, -0.1f), false, (rig, body) =>
        {
            body.Add("Shell", new Vector3(0f, 0.3f, 0f), Shapes.RoundedBox(new Vector3(0.86f, 0.32f, 1.45f), 0.5f, 18, 8).Fill(C("#f7f8fc"))
                .Paint(Paint.Where((p, _) => p.Y < -0.02f, C("#2d4fb8")))
                .Paint(Paint.Where((p, n) => n.Y > 0.9f && MathF.Abs(p.Z + 0.1f) < 0.36f, C("#dfe6ff"))));
            // The legs drop 0.26 from the bar at 0.66 and end at 0.40, below the shell's top at
            // 0.46 (0.3 plus half of 0.32), so no gap shows.
            body.Add("Bar", new Vector3(0f, 0.66f, -0.1f), Bar(0.78f, 0.025f, Dark)
                .Append(Rod(new Vector3(-0.38f, 0f, 0f), new Vector3(-0.38f, -0.26f, 0f), 0.025f, Dark))
                .Append(Rod(new Vector3(0.38f, 0f, 0f), new Vector3(0.38f, -0.26f, 0f), 0.025f, Dark)));
            // The "Flame_" prefix is what makes these lamps flicker while driving, as a jet flame
            // does; without it they would count as plain parts.
            body.Add("Flame_Light_L", new Vector3(-0.15f, 0.71f, -0.1f), Shapes.RoundedBox(new Vector3(0.24f, 0.09f, 0.12f), 0.5f, 8, 4).Fill(C("#ff3b4a")));
            body.Add("Flame_Light_R", new Vector3(0.15f, 0.71f, -0.1f), Shapes.RoundedBox(new Vector3(0.24f, 0.09f, 0.12f), 0.5f, 8, 4).Fill(C("#3b7bff")));
            // The quarter turns, opposite on the two sides, make each star face outwards; X 0.44
            // puts it just outside the shell's half width of 0.43.
            body.Add("Star", new Vector3(0.44f, 0.32f, 0.1f), OutfitPieces.Badge(PetParts.Gold, 5, 0.09f)).Euler = new Vector3(0f, 90f, 0f);
            body.Add("Star_L", new Vector3(-0.44f, 0.32f, 0.1f), OutfitPieces.Badge(PetParts.Gold, 5, 0.09f)).Euler = new Vector3(0f, -90f, 0f);
            FourWheels(rig, 0.17f, 0.12f, 0.42f, 0.48f, Chrome);
        }),
        new VehicleLook("MelonBuggy", new Vector3(0f, 0.28f, -0.05f), false, (rig, body) =>
        {
            // Half a melon, cut side up: striped rind below, a white rim, pink flesh dotted with seeds on top.
            var rind = OutfitPieces.Dome(0.5f, 0.34f, C("#2f9e44")).Rotate(180f, 0f, 0f).Scale(1f, 1f, 1.55f)
                .Paint(Paint.Stripes(Vector3.UnitX, 0.16f, 0.06f, C("#1f6e2e")));
            var flesh = Shapes.Ellipsoid(new Vector3(0.47f, 0.035f, 0.74f), 20, 6).Fill(C("#ff6f7d"));
            for (var i = 0; i < 12; i++)
            {
                // A step of 2.4 radians, about 137.5 degrees, is close to the golden angle, so the
                // seeds scatter without lining up in spokes.
                var a = i * 2.4f;
                // The remainder runs 0, 2, 4, 1, 3 and repeats, giving radii 0.12, 0.23, 0.34,
                // 0.175 and 0.285; neighbouring seeds thus land on different rings.
                var r = 0.12f + (0.22f * ((i * 7) % 5) / 4f);
                // Append's result is dropped, so the loop relies on it adding to flesh in place.
                // The factor 57 turns radians into rough degrees, and 1.5 stretches the pattern
                // along the melon's length: the farthest reach, 0.34 * 1.5 = 0.51, stays within
                // the flesh's 0.74.
                flesh.Append(Shapes.Ellipsoid(new Vector3(0.022f, 0.012f, 0.035f), 6, 3).Fill(C("#2a1a1a")).Rotate(0f, a * 57f, 0f)
                    .Translate(MathF.Cos(a) * r, 0.03f, MathF.Sin(a) * r * 1.5f));
            }
            // The rim takes the same 1.55 stretch as the rind, or the two ovals would not match.
            body.Add("Melon", new Vector3(0f, 0.48f, 0f), rind.Append(OutfitPieces.Collar(0.48f, 0.035f, C("#f4ffe8")).Scale(1f, 1f, 1.55f)).Append(flesh.Translate(0f, 0.01f, 0f)));
            body.Add("Leaf", new Vector3(0f, 0.5f, -0.78f), Shapes.Ellipsoid(new Vector3(0.12f, 0.03f, 0.2f), 8, 4).Fill(C("#5fd068"))).Euler = new Vector3(-40f, 20f, 0f);
            FourWheels(rig, 0.2f, 0.16f, 0.48f, 0.5f, C("#ffd23a"));
        }),
        new VehicleLook("FireTruck", new Vector3(0f, 0.34f, 0.18f), false, (rig, body) =>
        {
            var red = C("#e8362c");
            body.Add("Cab", new Vector3(0f, 0.34f, 0.35f), Shapes.RoundedBox(new Vector3(0.84f, 0.36f, 0.7f), 0.45f, 16, 8).Fill(red)
                .Paint(Paint.Stripes(Vector3.UnitY, 1f, 0.05f, C("#ffd23a"), 0.02f)));
            body.Add("Bed", new Vector3(0f, 0.34f, -0.45f), Shapes.RoundedBox(new Vector3(0.84f, 0.34f, 0.8f), 0.35f, 16, 8).Fill(red)
                .Paint(Paint.Where((p, n) => n.Y > 0.8f, C("#c4c9d4"))));
            // Rails and rungs are gathered into one mesh, so the ladder is a single node.
            var ladder = new MeshBuilder();
            foreach (var side in new[] { -1f, 1f })
            {
                ladder.Append(Rod(new Vector3(side * 0.16f, 0f, -0.5f), new Vector3(side * 0.16f, 0.18f, 0.5f), 0.025f, Chrome));
            }
            for (var i = 0; i < 6; i++)
            {
                // Runs from 0 to 1 over the six rungs, so the divisor must stay one less than
                // their count. Rung 3 has t = 0.6 and sits at Y 0.108, Z 0.1, on the slope of the
                // rails.
                var t = i / 5f;
                ladder.Append(Bar(0.32f, 0.018f, Chrome).Translate(0f, t * 0.18f, -0.5f + t));
            }
            body.Add("Ladder", new Vector3(0f, 0.56f, -0.45f), ladder);
            // Named with the flame prefix so that the siren flickers.
            body.Add("Flame_Siren", new Vector3(0f, 0.55f, 0.55f), Shapes.Sphere(0.07f, 8, 5).Fill(C("#3b7bff")));
            body.Add("Bell", new Vector3(0.3f, 0.45f, 0.72f), OutfitPieces.Dome(0.06f, 0.08f, PetParts.Gold).Rotate(180f, 0f, 0f));
            FourWheels(rig, 0.19f, 0.14f, 0.42f, 0.55f, Chrome);
        }),
        new VehicleLook("Hovercraft", new Vector3(0f, 0.42f, 0.05f), true, (rig, body) =>
        {
            body.Add("Skirt", new Vector3(0f, 0.16f, 0f), Shapes.Torus(0.5f, 0.13f, 24, 8).Scale(1f, 1f, 1.5f).Fill(Dark)
                .Paint(Paint.Where((p, n) => n.Y > 0.6f, C("#ff8a2b"))));
            body.Add("Deck", new Vector3(0f, 0.3f, 0f), Shapes.RoundedBox(new Vector3(0.9f, 0.18f, 1.35f), 0.6f, 18, 6).Fill(C("#ffd23a"))
                .Paint(Paint.Stripes(Vector3.UnitZ, 0.4f, 0.06f, C("#ff8a2b"))));
            body.Add("Cage", new Vector3(0f, 0.62f, -0.62f), Shapes.Torus(0.26f, 0.03f, 20, 6).Rotate(90f, 0f, 0f).Fill(Chrome));
            // An empty pivot at the cage's centre. The blades are its children, so turning this
            // one node about the vehicle's length turns them together.
            var fan = body.Add("Fan_Back", new Vector3(0f, 0.62f, -0.62f));
            for (var i = 0; i < 5; i++)
            {
                // Moving the mesh up by its half length of 0.12 puts the blade's root on the
                // pivot; the node's Z angle then spreads five blades 72 degrees apart, a full
                // circle.
                fan.Add("Blade_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector3.Zero,
                    Shapes.Ellipsoid(new Vector3(0.085f, 0.12f, 0.02f), 8, 4).Fill(C("#ff8a2b")).Translate(0f, 0.12f, 0f)).Euler = new Vector3(20f, 0f, i * 72f);
            }
            body.Add("Hub", new Vector3(0f, 0.62f, -0.6f), Shapes.Sphere(0.07f, 8, 5).Fill(Dark));
            body.Add("Post", new Vector3(0f, 0.34f, -0.62f), Rod(Vector3.Zero, new Vector3(0f, 0.26f, 0f), 0.03f, Chrome));
        }),
        new VehicleLook("JetBike", new Vector3(0f, 0.44f, -0.12f), true, (rig, body) =>
        {
            var teal = C("#2fc2d6");
            body.Add("Hull", new Vector3(0f, 0.32f, 0f), Shapes.Ellipsoid(new Vector3(0.26f, 0.16f, 0.78f), 18, 8).Fill(teal)
                .Paint(Paint.Stripes(Vector3.UnitX, 1f, 0.06f, C("#f7f8fc"))));
            body.Add("Nose", new Vector3(0f, 0.4f, 0.48f), Shapes.Ellipsoid(new Vector3(0.16f, 0.1f, 0.22f), 10, 6).Fill(Glass)).Euler = new Vector3(-12f, 0f, 0f);
            body.Add("Handlebar", new Vector3(0f, 0.56f, 0.28f), Bar(0.5f, 0.025f, Dark).Append(Rod(new Vector3(0f, 0f, 0f), new Vector3(0f, -0.16f, 0.04f), 0.025f, Dark)));
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * 0.24f;
                // The profile is turned around Y, and the last rotation lays it along the vehicle.
                // Painting comes before that rotation, so the test on Y still picks the nozzle
                // end; swapped, it would pick by height instead.
                body.Add(side < 0 ? "Jet_L" : "Jet_R", new Vector3(x, 0.28f, -0.48f), Shapes.Lathe(new[] { new Vector2(0.06f, -0.2f), new Vector2(0.09f, -0.18f), new Vector2(0.09f, 0.18f), new Vector2(0f, 0.22f) }, 12)
                    .Fill(Chrome).Paint(Paint.Where((p, _) => p.Y < -0.16f, Dark)).Rotate(90f, 0f, 0f));
                // The flame's base, 0.04 ahead of -0.72, meets the nozzle's end, 0.2 behind -0.48:
                // both lie at Z -0.68. The pale colour goes to the part nearest the nozzle.
                body.Add(side < 0 ? "Flame_L" : "Flame_R", new Vector3(x, 0.28f, -0.72f), Shapes.Lathe(new[] { new Vector2(0f, -0.22f), new Vector2(0.07f, -0.02f), new Vector2(0f, 0.04f) }, 10)
                    .Fill(C("#ffb23a")).Paint(Paint.Where((p, _) => p.Y > -0.06f, C("#fff27a"))).Rotate(90f, 0f, 0f));
            }
        }),
        new VehicleLook("MonsterTruck", new Vector3(0f, 0.62f, -0.1f), false, (rig, body) =>
        {
            var purple = C("#8a4fe0");
            // Adding Y to the sine's phase slants the bands; along Z they repeat about every 0.35
            // (2π / 18). The Y test keeps them on the lower part of the shell.
            body.Add("Shell", new Vector3(0f, 0.62f, 0f), Shapes.RoundedBox(new Vector3(0.82f, 0.34f, 1.25f), 0.5f, 18, 8).Fill(purple)
                .Paint(Paint.Where((p, _) => p.Y < -0.02f && MathF.Sin((p.Z * 18f) + (p.Y * 30f)) > 0.2f, C("#ff8a2b")))
                .Paint(Paint.Where((p, n) => n.Y > 0.9f && MathF.Abs(p.Z + 0.1f) < 0.3f, C("#e8dcff"))));
            body.Add("Springs", new Vector3(0f, 0.38f, 0f), Bar(0.9f, 0.05f, Chrome).Translate(0f, 0f, 0.42f).Append(Bar(0.9f, 0.05f, Chrome).Translate(0f, 0f, -0.42f)));
            body.Add("Lamps", new Vector3(0f, 0.84f, 0.3f), Bar(0.6f, 0.02f, Dark).Append(Shapes.Sphere(0.06f, 8, 5).Fill(C("#fff6b0")).Translate(-0.18f, 0.05f, 0f))
                .Append(Shapes.Sphere(0.06f, 8, 5).Fill(C("#fff6b0")).Translate(0.18f, 0.05f, 0f)));
            FourWheels(rig, 0.32f, 0.24f, 0.52f, 0.46f, C("#ffd23a"));
        })
        {
            // Its big tyres churn up mud.
            OwnTrail = PlayerTrailFX.TrailFXType.Sludge,
        },
        new VehicleLook("RaceCar", new Vector3(0f, 0.2f, -0.12f), false, (rig, body) =>
        {
            var red = C("#ff3b3b");
            // The dark cockpit is painted after the white stripe because both tests match along
            // the centre line. It spans Z -0.34 to 0.10, around the seat.
            body.Add("Hull", new Vector3(0f, 0.22f, 0f), Shapes.Ellipsoid(new Vector3(0.3f, 0.16f, 0.85f), 18, 8).Fill(red)
                .Paint(Paint.Where((p, _) => MathF.Abs(p.X) < 0.05f, C("#f7f8fc")))
                .Paint(Paint.Where((p, n) => n.Y > 0.85f && MathF.Abs(p.Z + 0.12f) < 0.22f, Dark)));
            body.Add("Wing_F", new Vector3(0f, 0.12f, 0.78f), Shapes.RoundedBox(new Vector3(0.9f, 0.04f, 0.18f), 0.4f, 10, 4).Fill(red));
            body.Add("Spoiler", new Vector3(0f, 0.5f, -0.72f), Shapes.RoundedBox(new Vector3(0.84f, 0.05f, 0.2f), 0.4f, 10, 4).Fill(red)
                .Append(Rod(new Vector3(-0.2f, 0f, 0f), new Vector3(-0.2f, -0.26f, 0.04f), 0.025f, Dark))
                .Append(Rod(new Vector3(0.2f, 0f, 0f), new Vector3(0.2f, -0.26f, 0.04f), 0.025f, Dark)));
            body.Add("Roundel", new Vector3(0.3f, 0.24f, 0.25f), Shapes.Ellipsoid(new Vector3(0.015f, 0.1f, 0.1f), 4, 10).Fill(C("#f7f8fc"))
                .Append(OutfitPieces.Cross(Dark, 0.04f).Rotate(0f, 90f, 0f).Translate(0.012f, 0f, 0f)));
            FourWheels(rig, 0.18f, 0.18f, 0.46f, 0.52f, C("#f7f8fc"));
        }),
    };

    /// <summary>
    /// Compares ids exactly, case included, and throws for an unknown one, so callers never get
    /// null back.
    /// </summary>
    public static VehicleLook Look(string bundleId)
    {
        foreach (var look in All)
        {
            if (string.Equals(look.BundleId, bundleId, StringComparison.Ordinal))
            {
                return look;
            }
        }
        throw new KeyNotFoundException("No vehicle for bundle '" + bundleId + "'.");
    }

    /// <summary>
    /// Makes a new node tree on each call. The seat and effects nodes are added before the
    /// callback, so they precede the vehicle's own parts under the body.
    /// </summary>
    public static ModelNode Model(VehicleLook look)
    {
        var root = new ModelNode(look.ModelName);
        var rig = root.Add(VehicleRig.Rig, Vector3.Zero);
        var body = rig.Add(VehicleRig.Body, Vector3.Zero);
        body.Add(VehicleRig.Seat, look.Seat);
        // The effects' place follows the seat's height: a seat at 0.62 puts it at 0.72, always 0.7
        // behind the middle.
        body.Add(VehicleRig.FxAttach, new Vector3(0f, look.Seat.Y + 0.1f, -0.7f));
        look.Build(rig, body);
        return root;
    }

    /// <summary>
    /// Takes half distances from the centre, so 0.42 sets the wheels 0.84 apart. The radius doubles
    /// as the axle height, which makes the tyres touch the ground at Y 0 whatever their size.
    /// </summary>
    private static void FourWheels(ModelNode rig, float radius, float width, float halfTrack, float halfBase, Color hub)
    {
        foreach (var (name, x, z) in new[] { ("FL", -halfTrack, halfBase), ("FR", halfTrack, halfBase), ("BL", -halfTrack, -halfBase), ("BR", halfTrack, -halfBase) })
        {
            // The prefix must come first in the name, as in "Spin_Wheel_FL", for the wheel to be
            // found as a spinner.
            rig.Add(VehicleRig.SpinnerPrefix + "Wheel_" + name, new Vector3(x, radius, z), Wheel(radius, width, Tyre, hub));
        }
    }
}
