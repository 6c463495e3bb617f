/*
 * Holds a fixed table of dress-up looks for one character and finds a look by its bundle id. Each
 * entry pairs an id and base colours with a callback that builds meshes and hangs them on the body
 * and head it is given. The table is filled once, when the type is initialised, but an entry's
 * meshes are built only when its callback runs. Inside a callback, Add places a part by an offset
 * from its parent and returns that part, so a rotation can be set on it or further parts hung from
 * it. Positive z is the character's front.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Pets;
using Fernloft.Engine.Rendering;
using static Fernloft.Content.Tozzle.OutfitPieces;

namespace Fernloft.Content.Tozzle;

/// <summary>Tozzle's twelve outfits, one for each outfit row, by the row's bundle id.</summary>
public static class TozzleOutfits
{
    private static Color C(string hex) => PetCoat.Hex(hex);

    /// <summary>
    /// Static fields are initialised in the order they are written, so these colours must stay
    /// above All. Its entries pass them as arguments while the table is being built, and a colour
    /// declared below it would still hold its default value there.
    /// </summary>
    private static readonly Color Lavender = C("#a98ee8");
    private static readonly Color Cream = C("#fff0d8");
    private static readonly Color Brown = C("#6b4a3a");
    private static readonly Color White = C("#fbfbff");
    private static readonly Color Gold = PetParts.Gold;

    /// <summary>
    /// Ids must be unique, because Look stops at the first match. Each callback takes the body
    /// first and the head second. Hat is set only by looks with a hat, helmet or cap; the horns,
    /// crown and headband leave it off.
    /// </summary>
    public static readonly IReadOnlyList<TozzleLook> All = new[]
    {
        new TozzleLook("EverydayFuzz", Lavender, Cream, null, Brown, (body, head) =>
        {
            body.Add("Scarf", new Vector3(0f, 0.2f, 0f), Collar(0.2f, 0.05f, C("#ff9a4a")).Paint(Paint.Stripes(Vector3.UnitX, 0.08f, 0.025f, C("#ffd36b"))));
            body.Add("Scarf_Tail", new Vector3(0.12f, 0.12f, 0.2f), Shapes.RoundedBox(new Vector3(0.07f, 0.16f, 0.03f), 0.5f, 8, 4).Fill(C("#ff9a4a"))).Euler = new Vector3(10f, 0f, 12f);
        }),
        new TozzleLook("Yeti", C("#f4f8ff"), C("#bfe3ff"), null, C("#3b6fb5"), (body, head) =>
        {
            // One pass per side keeps the horns mirror images: side flips the x offset and the
            // roll but not the backward tilt. The left horn gets x -0.17 and roll 28, the right
            // one x 0.17 and roll -28.
            foreach (var side in new[] { -1f, 1f })
            {
                head.Add(side < 0f ? "Horn_L" : "Horn_R", new Vector3(side * 0.17f, 0.24f, -0.02f), PetParts.Horn(0.14f).Fill(C("#d8c8a8"))).Euler = new Vector3(-10f, 0f, side * -28f);
            }
            body.Add("Frost", new Vector3(0f, -0.16f, 0f), Collar(0.26f, 0.05f, C("#dff1ff")));
        }),
        new TozzleLook("ConstructionWorker", C("#8fc4ea"), Cream, C("#ff8a2b"), Brown, (body, head) =>
        {
            // The last box is thin in x and long in z, so it forms a ridge from front to back. It
            // is lifted by 0.2, the same value Dome is given, so change the two together.
            head.Add("HardHat", new Vector3(0f, 0.16f, 0f), Dome(0.3f, 0.2f, C("#ffd02b")).Append(Brim(0.28f, 0.36f, 0.025f, C("#ffc21a")))
                .Append(Shapes.RoundedBox(new Vector3(0.05f, 0.03f, 0.42f), 0.5f, 8, 4).Fill(C("#ffe066")).Translate(0f, 0.2f, 0f)));
            body.Add("Vest_Stripe", new Vector3(0f, -0.02f, 0f), Stripe(0.3f, C("#e8fff0")));
        }, Hat: true),
        new TozzleLook("Firefighter", C("#f0b48c"), Cream, C("#c9a15a"), Brown, (body, head) =>
        {
            // The brim is stretched in z and then moved back by 0.04, so it reaches further behind
            // the head than in front. The shift comes after the scale and is not stretched with
            // it.
            head.Add("Helmet", new Vector3(0f, 0.15f, 0f), Dome(0.31f, 0.22f, C("#e8362c")).Append(Brim(0.29f, 0.4f, 0.025f, C("#c92a22")).Scale(1f, 1f, 1.15f).Translate(0f, 0f, -0.04f)));
            head.Add("Shield", new Vector3(0f, 0.32f, 0.26f), Badge(Gold, 6, 0.07f)).Euler = new Vector3(-25f, 0f, 0f);
            body.Add("Coat_Stripe", new Vector3(0f, -0.06f, 0f), Stripe(0.3f, C("#ffe14a")));
        }, Hat: true),
        new TozzleLook("Astronaut", C("#9edcc6"), Cream, White, Brown, (body, head) =>
        {
            head.Add("Visor_Ring", new Vector3(0f, -0.2f, 0f), Collar(0.26f, 0.05f, C("#c7ccd8")));
            // The ball is joined into the rod's mesh before the part is rolled, so both lean
            // together.
            head.Add("Antenna", new Vector3(0.14f, 0.3f, -0.05f), Shapes.Capsule(0.012f, 0.16f, 6, 2).Fill(C("#c7ccd8"))
                .Append(Shapes.Sphere(0.035f, 8, 5).Fill(C("#ff5a6e")).Translate(0f, 0.1f, 0f))).Euler = new Vector3(0f, 0f, -15f);
            // The yaw takes the sign of the x offset so that the patch faces outward on the
            // rounded chest: -25 at x -0.14 here, and 22 at x 0.11 for the nurse's pocket cross.
            body.Add("Patch", new Vector3(-0.14f, 0.03f, 0.24f), Shapes.Ellipsoid(new Vector3(0.05f, 0.05f, 0.015f), 10, 4).Fill(C("#3a5bd8"))
                .Append(Badge(White, 5, 0.03f).Translate(0f, 0f, 0.012f))).Euler = new Vector3(0f, -25f, 0f);
            body.Add("Pack", new Vector3(0f, 0.04f, -0.26f), Shapes.RoundedBox(new Vector3(0.3f, 0.28f, 0.12f), 0.5f, 10, 6).Fill(C("#dfe3ea")));
        }),
        new TozzleLook("Witch", C("#9fd67a"), C("#f4ffd8"), C("#5a3a8a"), C("#8a3ab5"), (body, head) =>
        {
            var hat = head.Add("Hat", new Vector3(0f, 0.18f, -0.02f), Brim(0.05f, 0.44f, 0.02f, C("#4a2f78"))
                .Append(Cone(0.24f, 0.5f, C("#5a3a8a"), C("#ffb23a")).Translate(0f, 0.01f, 0f)));
            hat.Euler = new Vector3(-8f, 0f, 10f);
            // The star hangs from the hat, not the head, so its offset is measured from the hat
            // and it follows the hat's tilt.
            hat.Add("Star", new Vector3(0.09f, 0.16f, 0.19f), Badge(C("#ffe066"), 5, 0.055f)).Euler = new Vector3(-15f, 25f, 0f);
        }, Hat: true),
        new TozzleLook("FootballPlayer", C("#f7c86a"), Cream, C("#2f6fd6"), Brown, (body, head) =>
        {
            // The test uses the distance from the centre line, so points with x between -0.035 and
            // 0.035 turn white: a stripe 0.07 wide from front to back.
            head.Add("Helmet", new Vector3(0f, 0.05f, -0.02f), Dome(0.35f, 0.3f, C("#2f6fd6")).Paint(Paint.Where((p, _) => MathF.Abs(p.X) < 0.035f, White)));
            // The blue bar is deeper than the white plate and moved forward, so its front stands
            // clear of the plate's instead of sharing its plane.
            body.Add("Number", new Vector3(0f, 0.0f, 0.255f), Shapes.RoundedBox(new Vector3(0.13f, 0.13f, 0.015f), 0.3f, 8, 4).Fill(White)
                .Append(Shapes.RoundedBox(new Vector3(0.03f, 0.1f, 0.02f), 0.3f, 6, 3).Fill(C("#2f6fd6")).Translate(0f, 0f, 0.005f)));
        }, Hat: true),
        new TozzleLook("SecretAgent", C("#c9c2d8"), Cream, C("#23232e"), Brown, (body, head) =>
        {
            head.Add("Glasses", new Vector3(0f, 0.05f, 0.31f), Glasses(C("#1b1b26"), C("#3a3a48")));
            // Profile points are radius and height. Three steps around the axis give a triangular
            // solid, which the z scale flattens into a shirt front that points down.
            body.Add("Shirt", new Vector3(0f, 0.02f, 0.245f), Shapes.Lathe(new[] { new Vector2(0f, -0.14f), new Vector2(0.07f, 0.06f), new Vector2(0f, 0.09f) }, 3)
                .Scale(1f, 1f, 0.25f).Fill(White));
            // Sits at z 0.26, just ahead of the shirt at 0.245, so that it shows in front.
            body.Add("Tie", new Vector3(0f, 0.03f, 0.26f), Shapes.Lathe(new[] { new Vector2(0f, -0.12f), new Vector2(0.028f, -0.03f), new Vector2(0.012f, 0.06f), new Vector2(0f, 0.07f) }, 4)
                .Scale(1f, 1f, 0.35f).Fill(C("#d6303a")));
        }),
        new TozzleLook("TidyHelper", C("#ffb8cc"), Cream, C("#2c2a3a"), Brown, (body, head) =>
        {
            head.Add("Headband", new Vector3(0f, 0.27f, 0.04f), Shapes.Torus(0.2f, 0.04f, 18, 6).Scale(1f, 0.6f, 0.55f).Fill(White)
                .Paint(Paint.Spots(0.06f, 0.025f, C("#ffd8e6"), 3))).Euler = new Vector3(-15f, 0f, 0f);
            // The test reads the mesh's own coordinates, before the part's offset. The ellipsoid
            // ends at y -0.17, so the lowest 0.04 is tinted as a hem.
            body.Add("Apron", new Vector3(0f, -0.04f, 0.2f), Shapes.Ellipsoid(new Vector3(0.19f, 0.17f, 0.07f), 14, 8).Fill(White)
                .Paint(Paint.Where((p, _) => p.Y < -0.13f, C("#ffd8e6"))));
            body.Add("Bow", new Vector3(0f, 0.02f, -0.27f), Shapes.Ellipsoid(new Vector3(0.09f, 0.05f, 0.03f), 10, 5).Fill(White));
        }),
        new TozzleLook("Princess", C("#c8b4ff"), Cream, C("#ff8fc2"), C("#7a3ab8"), (body, head) =>
        {
            head.Add("Crown", new Vector3(0f, 0.24f, 0f), Crown(0.14f, Gold, C("#5ad0ff")));
            // The profile runs from the hem, radius 0.38 at y -0.16, up to the waist, radius 0.2
            // at y 0.1. The lighter band covers y below -0.13, so moving the hem means moving that
            // limit too.
            body.Add("Skirt", new Vector3(0f, -0.12f, 0f), Shapes.Lathe(new[] { new Vector2(0.38f, -0.16f), new Vector2(0.34f, -0.05f), new Vector2(0.26f, 0.08f), new Vector2(0.2f, 0.1f) }, 20, closed: true)
                .Fill(C("#ff8fc2")).Paint(Paint.Where((p, _) => p.Y < -0.13f, C("#ffd1e8"))));
            body.Add("Gem", new Vector3(0f, 0.12f, 0.25f), Shapes.Ellipsoid(new Vector3(0.035f, 0.04f, 0.02f), 8, 5).Fill(C("#5ad0ff")));
        }),
        new TozzleLook("Nurse", C("#8ed8e8"), Cream, White, Brown, (body, head) =>
        {
            var cap = head.Add("Cap", new Vector3(0f, 0.3f, 0.06f), Shapes.RoundedBox(new Vector3(0.32f, 0.13f, 0.18f), 0.45f, 12, 6).Fill(White));
            cap.Euler = new Vector3(-18f, 0f, 0f);
            cap.Add("Cap_Cross", new Vector3(0f, 0f, 0.07f), Cross(C("#ee3b4a"), 0.03f));
            body.Add("Pocket_Cross", new Vector3(0.11f, 0.04f, 0.24f), Cross(C("#ee3b4a"), 0.025f)).Euler = new Vector3(0f, 22f, 0f);
        }, Hat: true),
        new TozzleLook("PoliceOfficer", C("#ffd48a"), Cream, C("#27407a"), Brown, (body, head) =>
        {
            // The crown flares from radius 0.22 to 0.31 and then closes almost flat. The dark band
            // uses the same 0.22 to meet the lower edge, and the peak and badge hang from the cap
            // so that they move with it.
            var cap = head.Add("Cap", new Vector3(0f, 0.2f, 0f), Shapes.Lathe(new[] { new Vector2(0.22f, 0f), new Vector2(0.3f, 0.09f), new Vector2(0.31f, 0.13f), new Vector2(0f, 0.14f) }, 18).Fill(C("#27407a"))
                .Append(Collar(0.22f, 0.025f, C("#16254a"))));
            cap.Add("Peak", new Vector3(0f, 0.01f, 0.22f), Peak(0.17f, 0.1f, C("#16254a")));
            cap.Add("Cap_Badge", new Vector3(0f, 0.08f, 0.27f), Badge(Gold, 6, 0.04f)).Euler = new Vector3(-20f, 0f, 0f);
            body.Add("Badge", new Vector3(-0.12f, 0.05f, 0.235f), Badge(Gold, 5, 0.04f)).Euler = new Vector3(0f, -25f, 0f);
        }, Hat: true),
    };

    /// <summary>
    /// Compares ids exactly, including case, and throws for an unknown or null id instead of
    /// returning a fallback look.
    /// </summary>
    public static TozzleLook Look(string bundleId)
    {
        foreach (var look in All)
        {
            if (string.Equals(look.BundleId, bundleId, StringComparison.Ordinal))
            {
                return look;
            }
        }
        throw new KeyNotFoundException("No outfit for bundle '" + bundleId + "'.");
    }
}
