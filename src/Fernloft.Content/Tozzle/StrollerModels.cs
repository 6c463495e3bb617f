/*
 * Builds the stroller models from simple shapes, choosing a builder by bundle id. Model makes a
 * root with one frame node, and the chosen builder hangs its body parts and wheels on that node,
 * in coordinates where +z is forward and y is height above the ground. WheelPaths later finds the
 * wheels by name for the animation clips, so node names here are a contract with StrollerMachine
 * and not just labels.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Pets;
using Fernloft.Engine.Rendering;
using static Fernloft.Content.Tozzle.Parts;

namespace Fernloft.Content.Tozzle;

/// <summary>
/// Tozzle's four strollers, by their rows' bundle ids. Each stands in front of Tozzle with its handle
/// where Tozzle's hands reach, its parts under "Frame" and its wheels on named axles that the clips turn.
/// </summary>
public static class StrollerModels
{
    /// <summary>
    /// Serves both as the node's name and as the first step of the animation paths, so the node
    /// must stay directly under the root.
    /// </summary>
    public const string Frame = "Frame";

    /// <summary>Where Tozzle's hands hold on.</summary>
    public static readonly Vector3 Handle = new(0f, 0.4f, 0.45f);

    /// <summary>
    /// These ids must match the cases in Model exactly, including capitals; an id without a case
    /// there throws.
    /// </summary>
    public static readonly string[] BundleIds = { "UmbrellaStroller", "Wheelbarrow", "DeluxeStroller", "ShoppingCart" };

    private static Color C(string hex) => PetCoat.Hex(hex);

    /// <summary>
    /// Lower-cases the id independently of culture, so "Wheelbarrow" becomes
    /// "stroller_wheelbarrow". The state machine's name is built from this too.
    /// </summary>
    public static string ModelName(string bundleId) => "stroller_" + bundleId.ToLowerInvariant();

    /// <summary>The wheels of a stroller, as paths under the root, so clips can turn them.</summary>
    public static IReadOnlyList<string> WheelPaths(ModelNode model)
    {
        var paths = new List<string>();
        // A model without a frame node fails here, as the result is used without a null check.
        var frame = model.Find(Frame)!;
        foreach (var child in frame.Children)
        {
            // Looks at direct children only and matches by prefix with case. A part that should
            // not spin must not have a name starting with "Wheel", and a wheel nested deeper would
            // not be found.
            if (child.Name.StartsWith("Wheel", StringComparison.Ordinal))
            {
                paths.Add(Frame + "/" + child.Name);
            }
        }
        return paths;
    }

    public static ModelNode Model(string bundleId)
    {
        var root = new ModelNode(ModelName(bundleId));
        // The frame sits at the origin, so part positions below are also positions in the
        // stroller's own space, and moving this one node moves the lot.
        var frame = root.Add(Frame, Vector3.Zero);
        switch (bundleId)
        {
            case "UmbrellaStroller":
                Umbrella(frame);
                break;
            case "Wheelbarrow":
                Barrow(frame);
                break;
            case "DeluxeStroller":
                Deluxe(frame);
                break;
            case "ShoppingCart":
                Cart(frame);
                break;
            default:
                throw new KeyNotFoundException("No stroller for bundle '" + bundleId + "'.");
        }
        return root;
    }

    /// <summary>
    /// Adds one wheel node per axle position, all of one size. Callers give positions in the order
    /// front left, front right, back left, back right, with left at negative x, and set y to the
    /// radius so that the tyre touches the ground.
    /// </summary>
    private static void Wheels(ModelNode frame, float radius, float width, Color tyre, Color hub, params Vector3[] axles)
    {
        var names = new[] { "Wheel_FL", "Wheel_FR", "Wheel_BL", "Wheel_BR", "Wheel_F" };
        for (var i = 0; i < axles.Length; i++)
        {
            // A lone axle is named "Wheel_F" instead of "Wheel_FL". The list has five names, so a
            // sixth position would run past its end.
            frame.Add(axles.Length == 1 ? names[4] : names[i], axles[i], Wheel(radius, width, tyre, hub));
        }
    }

    private static void Umbrella(ModelNode frame)
    {
        var metal = C("#d9dde6");
        var cloth = C("#3cc6b4");
        var bars = new MeshBuilder().Append(Bar(0.5f, 0.025f, C("#3a3a48")).Translate(Handle));
        foreach (var side in new[] { -1f, 1f })
        {
            // Runs from the hand grip down to just above the back axle at z 0.62; the next rod
            // reaches the front axle at z 1.05. Moving an axle means moving its rod end too.
            bars.Append(Rod(new Vector3(side * 0.22f, Handle.Y, Handle.Z), new Vector3(side * 0.22f, 0.08f, 0.62f), 0.02f, metal));
            bars.Append(Rod(new Vector3(side * 0.22f, 0.3f, 0.55f), new Vector3(side * 0.2f, 0.08f, 1.05f), 0.02f, metal));
        }
        frame.Add("Bars", Vector3.Zero, bars);
        // Paint tests the mesh's own coordinates, before the node is placed: 0.05 here is 0.35
        // above the ground once the seat sits at 0.3.
        frame.Add("Seat", new Vector3(0f, 0.3f, 0.82f), Shapes.RoundedBox(new Vector3(0.42f, 0.18f, 0.42f), 0.6f, 12, 6).Fill(cloth)
            .Paint(Paint.Where((p, _) => p.Y > 0.05f, C("#9ff0e2"))));
        // Add returns the new node, so the tilt is set on the canopy alone and pivots about the
        // centre of the dome's base.
        frame.Add("Canopy", new Vector3(0f, 0.46f, 0.7f), OutfitPieces.Dome(0.26f, 0.2f, cloth).Paint(Paint.Stripes(Vector3.UnitX, 0.12f, 0.05f, C("#fff4d6")))).Euler = new Vector3(-35f, 0f, 0f);
        Wheels(frame, 0.075f, 0.05f, C("#2c2c36"), C("#ff7a59"),
            new Vector3(-0.2f, 0.075f, 1.05f), new Vector3(0.2f, 0.075f, 1.05f), new Vector3(-0.22f, 0.075f, 0.62f), new Vector3(0.22f, 0.075f, 0.62f));
    }

    private static void Barrow(ModelNode frame)
    {
        var wood = C("#b9773f");
        // A normal with Y above 0.8 points within about 37 degrees of straight up, which picks out
        // the top of the tray and leaves the sides red.
        var tray = Shapes.RoundedBox(new Vector3(0.52f, 0.22f, 0.62f), 0.5f, 14, 6).Fill(C("#e8423a"))
            .Paint(Paint.Where((p, n) => n.Y > 0.8f, C("#7a2a2a")))
            .Paint(Paint.Stripes(Vector3.UnitY, 0.22f, 0.02f, C("#ffb03a"), 0.5f));
        frame.Add("Tray", new Vector3(0f, 0.33f, 0.88f), tray).Euler = new Vector3(8f, 0f, 0f);
        var handles = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            // The shafts close in from 0.24 to 0.12 either side of the middle, leaving room for
            // the 0.08 wide wheel between their front ends.
            handles.Append(Rod(new Vector3(side * 0.24f, Handle.Y, Handle.Z), new Vector3(side * 0.12f, 0.2f, 1.2f), 0.025f, wood));
            // These are the rear legs, ending at about ground level, since the barrow has no back
            // wheels.
            handles.Append(Rod(new Vector3(side * 0.17f, 0.24f, 0.7f), new Vector3(side * 0.18f, 0.02f, 0.66f), 0.022f, wood));
            // The grip is turned to lie along z before it is moved; the other way round, the
            // rotation would swing it about the origin and away from the handle.
            handles.Append(Shapes.Capsule(0.035f, 0.1f, 8, 2).Fill(C("#3a3a48")).Rotate(90f, 0f, 0f).Translate(side * 0.24f, Handle.Y, Handle.Z - 0.02f));
        }
        frame.Add("Handles", Vector3.Zero, handles);
        Wheels(frame, 0.13f, 0.08f, C("#2c2c36"), C("#ffd02b"), new Vector3(0f, 0.13f, 1.22f));
    }

    private static void Deluxe(ModelNode frame)
    {
        var navy = C("#2b3f8c");
        var gold = PetParts.Gold;
        frame.Add("Bassinet", new Vector3(0f, 0.44f, 0.9f), Shapes.Ellipsoid(new Vector3(0.3f, 0.19f, 0.36f), 16, 8).Fill(navy)
            .Paint(Paint.Where((p, n) => n.Y > 0.85f, C("#f6e7ff"))));
        // Stretching the ring by 1.2 along z makes it 0.29 by 0.348, which just clears the oval
        // bassinet at that height. Change the two together.
        frame.Add("Trim", new Vector3(0f, 0.5f, 0.9f), OutfitPieces.Collar(0.29f, 0.022f, gold).Scale(1f, 1f, 1.2f));
        frame.Add("Hood", new Vector3(0f, 0.52f, 0.72f), OutfitPieces.Dome(0.27f, 0.24f, C("#3a52a8")).Paint(Paint.Stripes(Vector3.UnitZ, 0.1f, 0.02f, gold))).Euler = new Vector3(-70f, 0f, 0f);
        var bars = new MeshBuilder().Append(Bar(0.46f, 0.028f, C("#f2efe8")).Translate(Handle));
        foreach (var side in new[] { -1f, 1f })
        {
            bars.Append(Rod(new Vector3(side * 0.21f, Handle.Y, Handle.Z), new Vector3(side * 0.22f, 0.38f, 0.7f), 0.022f, gold));
            bars.Append(Rod(new Vector3(side * 0.24f, 0.34f, 0.7f), new Vector3(side * 0.26f, 0.15f, 0.72f), 0.02f, gold));
            bars.Append(Rod(new Vector3(side * 0.2f, 0.3f, 1.1f), new Vector3(side * 0.22f, 0.09f, 1.14f), 0.02f, gold));
        }
        frame.Add("Bars", Vector3.Zero, bars);
        // Two positions take only the front names. The larger back wheels are added by hand below,
        // because a second call would start again at "Wheel_FL" and repeat the front names.
        Wheels(frame, 0.09f, 0.05f, C("#2c2c36"), gold, new Vector3(-0.22f, 0.09f, 1.14f), new Vector3(0.22f, 0.09f, 1.14f));
        // The name must keep the "Wheel" prefix for WheelPaths to find it. The clips turn all
        // wheels by the same angle, whatever their radius.
        frame.Add("Wheel_BL", new Vector3(-0.28f, 0.15f, 0.72f), Wheel(0.15f, 0.06f, C("#2c2c36"), gold));
        frame.Add("Wheel_BR", new Vector3(0.28f, 0.15f, 0.72f), Wheel(0.15f, 0.06f, C("#2c2c36"), gold));
    }

    private static void Cart(ModelNode frame)
    {
        var steel = C("#c8d0dc");
        // Stripes along three axes cross into a wire grid. The upward-facing paint comes last so
        // that it covers the stripes on top and reads as the dark inside of the basket.
        var basket = Shapes.RoundedBox(new Vector3(0.56f, 0.3f, 0.62f), 0.25f, 14, 6).Fill(steel)
            .Paint(Paint.Stripes(Vector3.UnitX, 0.07f, 0.022f, C("#7a869a")))
            .Paint(Paint.Stripes(Vector3.UnitZ, 0.07f, 0.022f, C("#7a869a")))
            .Paint(Paint.Stripes(Vector3.UnitY, 0.1f, 0.02f, C("#7a869a")))
            .Paint(Paint.Where((p, n) => n.Y > 0.8f, C("#5b6678")));
        frame.Add("Basket", new Vector3(0f, 0.46f, 0.86f), basket);
        frame.Add("Seat_Flap", new Vector3(0f, 0.52f, 0.6f), Shapes.RoundedBox(new Vector3(0.4f, 0.14f, 0.03f), 0.3f, 8, 4).Fill(C("#e8423a"))).Euler = new Vector3(-10f, 0f, 0f);
        // The bar sits 0.04 above the shared handle point, and the rods below add the same 0.04 to
        // meet it.
        var frameBars = new MeshBuilder().Append(Bar(0.56f, 0.03f, C("#e8423a")).Translate(Handle + new Vector3(0f, 0.04f, 0f)));
        foreach (var side in new[] { -1f, 1f })
        {
            frameBars.Append(Rod(new Vector3(side * 0.27f, Handle.Y + 0.04f, Handle.Z), new Vector3(side * 0.26f, 0.36f, 0.58f), 0.02f, steel));
            frameBars.Append(Rod(new Vector3(side * 0.24f, 0.31f, 0.58f), new Vector3(side * 0.24f, 0.1f, 0.62f), 0.02f, steel));
            frameBars.Append(Rod(new Vector3(side * 0.24f, 0.31f, 1.14f), new Vector3(side * 0.24f, 0.1f, 1.12f), 0.02f, steel));
            // A low rail joins the feet of the two uprights on its side, so its ends repeat their
            // z values, 0.62 and 1.12, which the axles share.
            frameBars.Append(Rod(new Vector3(side * 0.24f, 0.1f, 0.62f), new Vector3(side * 0.24f, 0.1f, 1.12f), 0.018f, steel));
        }
        frame.Add("Chassis", Vector3.Zero, frameBars);
        Wheels(frame, 0.055f, 0.04f, C("#2c2c36"), C("#e8423a"),
            new Vector3(-0.24f, 0.055f, 1.12f), new Vector3(0.24f, 0.055f, 1.12f), new Vector3(-0.24f, 0.055f, 0.62f), new Vector3(0.24f, 0.055f, 0.62f));
    }
}
