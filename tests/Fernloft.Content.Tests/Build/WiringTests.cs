/*
 * Runs WiringCheck over built bundles and fails on empty reference fields or component types that
 * nothing places. The first two tests share one report on the real content, made once by the
 * Shipped fixture, so the solution's content must be built beforehand. The third saves two small
 * bundles of its own and checks the exact wording and order of the report. The probe types at the
 * end exist for that test, each field or type standing for one case.
 */
using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Tests.Build;

/// <summary>
/// The shipped bundles leave no hook, slot, list or template reference of a game component empty, and place
/// every component type of the game, but for what the code marks as allowed.
/// </summary>
public sealed class WiringTests : IClassFixture<WiringTests.Shipped>
{
    private readonly Shipped _shipped;

    public WiringTests(Shipped shipped) => _shipped = shipped;

    [Fact]
    public void Every_reference_field_of_a_shipped_game_component_is_filled()
    {
        var report = _shipped.Report;
        // Unreadable bundles are ruled out first, because an empty list of faults would prove
        // little if some bundles had not been read.
        Assert.True(report.Unreadable.Count == 0, "unreadable: " + string.Join("\n", report.Unreadable));
        Assert.True(report.EmptyFields.Count == 0,
            $"{report.EmptyFields.Count} reference fields of shipped components are empty (fill them in the recipe, or mark the field [MayBeEmpty] with the reason):\n"
            + report.EmptyFieldsByField());
    }

    [Fact]
    public void Every_component_type_of_the_game_is_placed_by_shipped_content()
    {
        var report = _shipped.Report;
        // Guards against a nearly empty output folder, where the check would have too little to
        // look at.
        Assert.True(report.BundleCount > 100, $"only {report.BundleCount} bundles were read");
        Assert.True(report.Unplaced.Count == 0,
            $"{report.Unplaced.Count} component types of the game are placed in no shipped scene, template or window (place them, or mark the type [NothingPlaces] with the reason):\n"
            + string.Join("\n", report.Unplaced));
    }

    [Fact]
    public void The_check_names_each_empty_field_and_unplaced_type_and_spares_the_marked_ones()
    {
        var folder = Directory.CreateTempSubdirectory("fernloft-wiring-").FullName;
        try
        {
            using var host = new HeadlessHost();
            // A registry of its own keeps the probe types out of TypeRegistry.Shared, which the
            // Shipped fixture fills with the game's types.
            var types = new TypeRegistry();
            types.RegisterAssembly(typeof(WiringTests).Assembly);
            var root = Entity.CreateTemplate("Root");
            var child = Entity.Create("Child", root.Transform);
            var probe = child.AddComponent<WiringProbe>();
            probe.filled = root;
            // One of two entries is null, which must be reported as "1 empty of 2 entries". The
            // root's probe keeps the default array and so covers the empty list.
            probe.someEmpty = new Entity?[] { root, null };
            root.AddComponent<WiringProbe>().filled = child;
            new BundleWriter(types).Add("Probe", root).Save(Path.Combine(folder, "unknown_probe.0.zelta3d"));
            // This second bundle has no components to report; it shows that bundles without
            // findings are still counted.
            new BundleWriter(types).AddScene("Menu", Entity.CreateTemplate("Empty")).Save(Path.Combine(folder, "unknown_levels_menu.0.zelta3d"));

            var report = WiringCheck.Run(folder, typeof(WiringTests).Assembly, new IBundleRecipe[] { new ProbeRecipe() }, Platform.Unknown, types);

            Assert.Empty(report.Unreadable);
            Assert.Equal(2, report.BundleCount);
            const string atRoot = "Probe (ProbeRecipe), template 'Probe', Root (WiringProbe): WiringProbe.";
            const string atChild = "Probe (ProbeRecipe), template 'Probe', Root/Child (WiringProbe): WiringProbe.";
            // The order matters: root before child, and fields as WiringProbe declares them. Each
            // probe gives four lines; filled is set, spare and settings.optional are marked, and
            // count is a number, so none of those appear.
            Assert.Equal(
                new[]
                {
                    atRoot + "slot is empty",
                    atRoot + "words is an empty list",
                    atRoot + "someEmpty is an empty list",
                    atRoot + "settings.target is empty",
                    atChild + "slot is empty",
                    atChild + "words is an empty list",
                    atChild + "someEmpty has 1 empty of 2 entries",
                    atChild + "settings.target is empty",
                },
                report.EmptyFields);
            // The two settings.target lines, from root and child, are merged into one entry with
            // their count.
            Assert.StartsWith("WiringProbe.settings.target is empty (2 places): ", report.EmptyFieldsByField(), StringComparison.Ordinal);
            Assert.Contains(typeof(UnplacedProbe).FullName!, report.Unplaced);
            Assert.DoesNotContain(typeof(ToolProbe).FullName!, report.Unplaced);
            Assert.DoesNotContain(typeof(WiringProbe).FullName!, report.Unplaced);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The built content of the platform the tests run on, checked once for the class.</summary>
    public sealed class Shipped
    {
        /// <summary>
        /// If this constructor throws, xUnit fails every test of the class, the probe test
        /// included.
        /// </summary>
        public Shipped()
        {
            var folder = Path.Combine(BuiltContent(), Stems.ShippedBundleFolder(Platform.Unknown));
            using var host = new HeadlessHost();
            // As the game does: its components by name, and its data assets and state behaviours by mark.
            Fernloft.Game.Core.GameTypes.Register(TypeRegistry.Shared);
            Fernloft.Game.UI.BundledComponents.Register();
            var recipes = BundleRecipes.Discover(typeof(IBundleRecipe).Assembly);
            Report = WiringCheck.Run(folder, typeof(Fernloft.Game.Core.Core).Assembly, recipes, Platform.Unknown);
        }

        public WiringReport Report { get; }

        private static string BuiltContent()
        {
            // Searches upwards from the test binaries and takes the nearest artifacts folder that
            // holds content for this platform.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "artifacts", "content", Platform.Unknown.Name);
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }
            throw new DirectoryNotFoundException("No built content; build the solution first.");
        }
    }

    /// <summary>
    /// The test saves its bundles by hand, so Build has nothing to do; AssetPath and the type name
    /// supply the "Probe (ProbeRecipe)" label in the report.
    /// </summary>
    private sealed class ProbeRecipe : IBundleRecipe
    {
        public string AssetPath => "Probe";

        public void Build(BundleWriter bundle, RecipeContext context)
        {
        }
    }
}

[RegisteredType("WiringProbe")]
public sealed class WiringProbe : Behaviour
{
    public Entity? filled;
    public Entity? slot;
    /// <summary>
    /// Left null on both probes, so the mark alone keeps it out of the report.
    /// </summary>
    [MayBeEmpty("only some probes name a spare")]
    public Entity? spare;
    /// <summary>
    /// Strings are not references, but an empty list of them is reported all the same.
    /// </summary>
    public string[] words = Array.Empty<string>();
    public Entity?[] someEmpty = Array.Empty<Entity?>();
    /// <summary>
    /// The check looks inside the struct and joins the names with a dot, as in settings.target.
    /// </summary>
    public WiringProbeSettings settings;
    public int count;
}

public struct WiringProbeSettings
{
    public Entity? target;
    [MayBeEmpty("a probe may aim at nothing")]
    public Entity? optional;
}

/// <summary>
/// Registered but added to no bundle, so it must be listed as unplaced.
/// </summary>
[RegisteredType("UnplacedProbe")]
public sealed class UnplacedProbe : Behaviour
{
}

/// <summary>
/// Also placed nowhere, but its mark must keep it off the unplaced list.
/// </summary>
[NothingPlaces("stands for a developer tool")]
public sealed class ToolProbe : Behaviour
{
}
