/*
 * Builds the splash and main scene bundles from their recipes, saves them to a temporary folder
 * and checks the opened copies. Reflection over the two core classes supplies the list of slots,
 * so a new component field there is checked without a change here. The settings managers of both
 * bundles are then compared field by field.
 */
using System.Reflection;
using Fernloft.Content.Build;
using Fernloft.Content.Scenes;
using Fernloft.Content.Windows;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Content.Tests.Scenes;

public sealed class SceneBundleTests
{
    [Fact]
    public void Both_cores_ship_a_template_for_every_slot_and_the_same_offline_settings()
    {
        var folder = Directory.CreateTempSubdirectory("fernloft-scenes-").FullName;
        try
        {
            using var host = new HeadlessHost();
            var context = new RecipeContext(ContentFolder.Find(), Platform.Unknown);
            var splash = Open(new SplashScene(), context, folder);
            var main = Open(new MainScene(), context, folder);
            Assert.Contains(Reset.FirstSceneName, splash.SceneNames);
            Assert.Contains("Main", main.SceneNames);
            CheckSlots(typeof(SplashCore), splash);
            CheckSlots(typeof(Core), main);

            var a = Settings(splash);
            var b = Settings(main);
            Assert.True(a.chartAllowOfflineMode && a.airplaneMode);
            // Compares numbers, flags, enums and strings by value. Other reference types are
            // passed over, since each bundle loads its own objects and Equals could tell them
            // apart by reference alone.
            foreach (var field in typeof(GlobalSettingsManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.FieldType.IsValueType || field.FieldType == typeof(string))
                {
                    Assert.True(Equals(field.GetValue(a), field.GetValue(b)), field.Name + " differs between the cores");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Bundle Open(IBundleRecipe recipe, RecipeContext context, string folder)
    {
        var writer = new BundleWriter();
        recipe.Build(writer, context);
        // Slashes become underscores, so "a/b" is saved as "a_b" straight in the folder, with no
        // subfolder to create.
        var path = Path.Combine(folder, recipe.AssetPath.Replace('/', '_'));
        writer.Save(path);
        return Bundle.Open(path)!;
    }

    /// <summary>Each manager slot of the core has a template of its kind among the bundle's entity assets.</summary>
    private static void CheckSlots(Type core, Bundle bundle)
    {
        var templates = new List<Entity>();
        foreach (var name in bundle.AllAssetNames)
        {
            // An entity whose name starts with "Kit " can't count as filling a slot. Assets that
            // don't load as an entity drop out through the pattern match.
            if (!name.StartsWith("Kit ", StringComparison.Ordinal) && bundle.LoadAsset<Entity>(name) is { } entity)
            {
                templates.Add(entity);
            }
        }
        // DeclaredOnly leaves out fields inherited from a base class, so only slots declared on
        // the core itself are checked.
        foreach (var field in core.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (typeof(Component).IsAssignableFrom(field.FieldType))
            {
                Assert.True(templates.Exists(t => t.GetComponent(field.FieldType) is not null), core.Name + "." + field.Name + " has no template");
            }
        }
    }

    /// <summary>
    /// Looks the template up by the class's own name, so the recipes must store it under exactly
    /// that name.
    /// </summary>
    private static GlobalSettingsManager Settings(Bundle bundle)
        => bundle.LoadAsset<Entity>(nameof(GlobalSettingsManager))!.GetComponent<GlobalSettingsManager>()!;
}
