using System.Reflection;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Build;

/// <summary>
/// Reads the shipped bundles of one platform and finds what their content leaves unwired: every reference
/// field of a placed game component (a hook, slot, list or template reference) that is empty, and every
/// component type of the game that no shipped scene, template or window places. Fields marked
/// <see cref="MayBeEmptyAttribute"/> and types marked <see cref="NothingPlacesAttribute"/> are allowed.
/// Runs inside a running engine, as reading bundles needs one.
/// </summary>
public sealed partial class WiringCheck
{
    // A handful at a time: the pets' bundles are large, and each is let go once walked.
    private const int Batch = 16;

    private readonly Assembly _game;
    private readonly WiringReport _report = new();
    private readonly HashSet<Type> _placed = new();
    private readonly List<string> _errors = new();
    private readonly int _thread = Environment.CurrentManagedThreadId;

    private WiringCheck(Assembly game) => _game = game;

    /// <summary>Checks every bundle in <paramref name="bundleFolder"/>; the game's types come from <paramref name="gameAssembly"/>.</summary>
    public static WiringReport Run(string bundleFolder, Assembly gameAssembly, IReadOnlyList<IBundleRecipe> recipes, Platform platform, TypeRegistry? types = null)
    {
        var recipeByRowId = new Dictionary<string, IBundleRecipe>(StringComparer.Ordinal);
        foreach (var recipe in recipes)
        {
            recipeByRowId[BundleNames.RowId(platform, recipe.AssetPath)] = recipe;
        }
        var check = new WiringCheck(gameAssembly);
        // What the engine logs while reading says why a bundle or scene could not be read.
        Log.AddSink(check.Keep);
        try
        {
            check.ReadAll(bundleFolder, recipeByRowId, types);
        }
        finally
        {
            Log.RemoveSink(check.Keep);
        }
        check.FindUnplaced();
        return check._report;
    }

    // Only what this check's own reads log: other work may log on other threads meanwhile.
    private void Keep(LogLevel level, string text)
    {
        if (level == LogLevel.Error && Environment.CurrentManagedThreadId == _thread)
        {
            lock (_errors)
            {
                _errors.Add(text);
            }
        }
    }

    private string TakeErrors()
    {
        lock (_errors)
        {
            var text = _errors.Count == 0 ? "" : ": " + string.Join(" | ", _errors);
            _errors.Clear();
            return text;
        }
    }

    private void ReadAll(string bundleFolder, Dictionary<string, IBundleRecipe> recipeByRowId, TypeRegistry? types)
    {
        var all = Directory.GetFiles(bundleFolder, "*" + BundleNames.Extension);
        Array.Sort(all, StringComparer.Ordinal);
        _report.BundleCount = all.Length;
        // The kit lends the windows their atlas and fonts, so it stays open while they are read.
        var lenders = new List<Bundle>();
        var files = new List<string>();
        foreach (var path in all)
        {
            var rowId = RowIdOf(path);
            if (recipeByRowId.TryGetValue(rowId, out var recipe) && recipe.AssetPath == Windows.KitRecipe.Path)
            {
                if (Bundle.Open(path, types) is { } lender)
                {
                    lenders.Add(lender);
                    ReadBundle(lender, $"{recipe.AssetPath} ({recipe.GetType().Name})");
                }
                else
                {
                    _report.Unreadable.Add($"{recipe.AssetPath} ({recipe.GetType().Name})" + TakeErrors());
                }
                continue;
            }
            files.Add(path);
        }
        try
        {
            ReadBatches(files, recipeByRowId, types);
        }
        finally
        {
            foreach (var lender in lenders)
            {
                lender.Unload(destroyLoadedAssets: true);
            }
        }
    }

    private void ReadBatches(List<string> files, Dictionary<string, IBundleRecipe> recipeByRowId, TypeRegistry? types)
    {
        for (var start = 0; start < files.Count; start += Batch)
        {
            var paths = files.GetRange(start, Math.Min(Batch, files.Count - start));
            var bundles = Bundle.OpenAll(paths, types);
            for (var i = 0; i < paths.Count; i++)
            {
                var rowId = RowIdOf(paths[i]);
                var where = recipeByRowId.TryGetValue(rowId, out var recipe) ? $"{recipe.AssetPath} ({recipe.GetType().Name})" : rowId;
                if (bundles[i] is not { } bundle)
                {
                    _report.Unreadable.Add(where + TakeErrors());
                    continue;
                }
                try
                {
                    ReadBundle(bundle, where);
                }
                finally
                {
                    bundle.Unload(destroyLoadedAssets: true);
                }
            }
        }
    }

    private static string RowIdOf(string path)
    {
        var name = Path.GetFileName(path);
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? name : name[..dot];
    }

    private void ReadBundle(Bundle bundle, string where)
    {
        foreach (var name in bundle.AllAssetNames)
        {
            var template = bundle.LoadAsset<Entity>(name);
            if (TakeErrors() is { Length: > 0 } why)
            {
                _report.Unreadable.Add($"{where}, asset '{name}'{why}");
            }
            else if (template is not null)
            {
                WalkEntity(template, $"{where}, template '{name}'", template.Name);
            }
        }
        foreach (var scene in bundle.SceneNames)
        {
            if (Runtime.Current.Scenes.SourceOf(scene)?.Invoke() is not { } source)
            {
                _report.Unreadable.Add($"{where}, scene '{scene}'" + TakeErrors());
                continue;
            }
            foreach (var root in source.BuildRoots())
            {
                WalkEntity(root, $"{where}, scene '{scene}'", root.Name);
            }
        }
    }

    private void WalkEntity(Entity entity, string where, string path)
    {
        var components = new List<Component>();
        entity.GetComponents(components);
        foreach (var component in components)
        {
            var type = component.GetType();
            _placed.Add(type);
            if (type.Assembly == _game)
            {
                CheckFields(component, type, $"{where}, {path} ({type.Name})");
            }
        }
        foreach (var child in entity.Transform.GetChildren())
        {
            WalkEntity(child.Entity, where, path + "/" + child.Entity.Name);
        }
    }

    private void FindUnplaced()
    {
        foreach (var type in _game.GetTypes())
        {
            if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition
                && !_placed.Contains(type) && !type.IsDefined(typeof(NothingPlacesAttribute), inherit: false))
            {
                _report.Unplaced.Add(type.FullName!);
            }
        }
        _report.Unplaced.Sort(StringComparer.Ordinal);
    }
}
