using Fernloft.Content.Build;
using Fernloft.Content.Windows;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Tests.Windows;

/// <summary>
/// Every window the content build writes, found as the build finds its bundles, laid out at every screen in
/// each state it is shown in: as built, unless <see cref="WindowStates"/> names the states it needs.
/// </summary>
public class WindowCheckTests
{
    private static readonly List<IBundleRecipe> Bundles = BundleRecipes.Discover(typeof(IBundleRecipe).Assembly);

    /// <summary>The windows the build writes, each with the recipe it is made from.</summary>
    internal static IEnumerable<KitWindowRecipe> Windows => Bundles.OfType<KitWindowRecipe>();

    public static TheoryData<int, int> Screens()
    {
        var data = new TheoryData<int, int>();
        foreach (var (width, height) in LayoutCheck.Screens)
        {
            data.Add(width, height);
        }
        return data;
    }

    public static TheoryData<string, string, int, int> Checks()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (var window in Windows)
        {
            foreach (var state in WindowStates.Of(window.WindowId))
            {
                foreach (var (width, height) in LayoutCheck.Screens)
                {
                    data.Add(window.WindowId, state.Name, width, height);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Checks))]
    public void Each_window_passes_the_layout_check_in_each_state_at_every_screen(string window, string state, int width, int height)
    {
        var recipe = Windows.Single(w => w.WindowId == window);
        var findings = Check(recipe, WindowStates.Of(window).Single(s => s.Name == state), width, height);
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Fact]
    public void Every_window_bundle_is_checked_and_every_setup_belongs_to_a_window()
    {
        // A window's bundle written by hand, not from a kit window recipe, would ship without a layout check.
        var bare = Bundles.Where(static b => b.AssetPath.StartsWith(UIWindowId.TemplatePath(""), StringComparison.Ordinal) && b is not KitWindowRecipe);
        Assert.True(!bare.Any(), "Window bundles with no layout check: " + string.Join(", ", bare.Select(static b => $"{b.GetType().FullName} ({b.AssetPath})")));

        var ids = Windows.Select(static w => w.WindowId).ToHashSet();
        Assert.Contains(UIWindowId.MainMenu, ids);
        var stale = WindowStates.Named.Where(id => !ids.Contains(id)).ToList();
        Assert.True(stale.Count == 0, "States set up for windows the build does not write: " + string.Join(", ", stale));
    }

    /// <summary>Makes the window from its recipe, puts it in <paramref name="state"/>, and answers what the layout check finds.</summary>
    internal static List<LayoutFinding> Check(KitWindowRecipe recipe, WindowState state, int width, int height)
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var template = recipe.MakeWindow(kit, Entity.CreateTemplate("Holder").Transform);
        Assert.Equal(recipe.WindowId, template.Name);
        Assert.NotNull(template.GetComponent<UI_Window>());

        var shown = state.Show?.Invoke(new WindowFixture(host, canvas, template)) ?? template;
        var findings = LayoutCheck.Run(shown, width, height, canvas, state.Motion?.Invoke(host));
        if (state.Excused is { } excused)
        {
            findings.RemoveAll(excused);
        }
        return findings;
    }
}
