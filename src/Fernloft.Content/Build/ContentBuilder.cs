/*
 * Runs the whole content build, from change detection to finished platform folders. Build
 * fingerprints the inputs and returns early when the stored stamp matches; otherwise it loads the
 * charts once, checks them, prepares the recipes in parallel and then handles the platforms one
 * after another. For each platform, BuildBundles makes the bundles in memory and WritePlatform
 * writes them and the chart databases into a staging folder that replaces the old one. The stamp
 * is deleted before the work and written after it, so a build that fails part way is never taken
 * for a current one.
 */
using System.Security.Cryptography;
using System.Text;
using Fernloft.Engine.Assets;

namespace Fernloft.Content.Build;

/// <summary>
/// Turns the content folder and the bundle recipes into one folder per platform: the three chart
/// databases with their hash files under charts/, the bundles under BundleCache_platform/ and the
/// enciphered shipped list. The same inputs give the same bytes, and a build whose inputs and tools
/// have not changed since the last one does nothing.
/// </summary>
public static partial class ContentBuilder
{
    /// <summary>
    /// Lies in the root of the output folder and holds the fingerprint as text; a build is skipped
    /// only if the whole text matches.
    /// </summary>
    public const string StampFile = ".build-stamp";

    /// <summary>Builds; answers false when nothing had changed and nothing was written.</summary>
    public static bool Build(BuildOptions options)
    {
        // Bad keys stop the build before anything is written.
        options.Keys.Validate();
        // File.Delete below accepts a missing file but throws on a missing folder, so the folder
        // must exist by then.
        Directory.CreateDirectory(options.OutputFolder);
        var stamp = Fingerprint(options);
        var stampPath = Path.Combine(options.OutputFolder, StampFile);
        // A matching stamp is not enough: a platform folder may have been deleted since, and then
        // everything is built again.
        if (File.Exists(stampPath) && File.ReadAllText(stampPath) == stamp && AllPlatformsPresent(options))
        {
            return false;
        }
        // From here until the last line of the build there is no stamp, so an exception anywhere
        // between forces a full build next time.
        File.Delete(stampPath);
        var set = ChartSource.Load(options.ContentFolder);
        BundleRecipes.CheckNames(options.Recipes);
        // These ids use Platform.Unknown because the checks run once for all platforms.
        // ContentChecks makes its lookup ids with the same platform value, and the two must stay
        // alike or every bundle reference would fail.
        var rowIds = new HashSet<string>(StringComparer.Ordinal);
        foreach (var recipe in options.Recipes)
        {
            rowIds.Add(BundleNames.RowId(Platform.Unknown, recipe.AssetPath));
        }
        // Both checks throw on the first fault, which leaves the platform folders of the last
        // build untouched.
        ContentChecks.Run(set, rowIds);
        GoalChecks.Run(set);
        var localized = LocalizedTables(set);
        // Runs once, before the platform loop, and is told no platform, so what a recipe prepares
        // has to serve all of them.
        Prepare(options.Recipes);
        foreach (var platform in options.Platforms)
        {
            var bundles = BuildBundles(options, platform);
            WritePlatform(options, platform, set, localized, bundles);
        }
        File.WriteAllText(stampPath, stamp);
        return true;
    }

    private static void Prepare(IReadOnlyList<IBundleRecipe> recipes)
    {
        var prepared = new List<IPreparedRecipe>();
        foreach (var recipe in recipes)
        {
            if (recipe is IPreparedRecipe p)
            {
                prepared.Add(p);
            }
        }
        try
        {
            // Returns only when the recipes have finished. They run at the same time, so a Prepare
            // must not change state it shares with another recipe without a lock.
            Parallel.ForEach(prepared, recipe => recipe.Prepare());
        }
        catch (AggregateException e)
        {
            // Parallel.ForEach gathers failures into one AggregateException. Only the first is
            // reported: a ContentException is thrown as it is, anything else is wrapped with its
            // message.
            var first = e.InnerExceptions[0];
            throw first as ContentException ?? new ContentException($"A bundle recipe failed while preparing: {first.Message}");
        }
    }

    /// <summary>
    /// Runs the recipes one by one on the calling thread and keeps the finished bytes in memory;
    /// nothing is written to disk here.
    /// </summary>
    private static List<BuiltBundle> BuildBundles(BuildOptions options, Platform platform)
    {
        var context = new RecipeContext(options.ContentFolder, platform);
        var bundles = new List<BuiltBundle>();
        // Recipes may build live entities (the interface kit does), which need a running engine on this thread.
        using var host = new Fernloft.Engine.Platform.HeadlessHost();
        foreach (var recipe in options.Recipes)
        {
            var writer = new BundleWriter();
            try
            {
                recipe.Build(writer, context);
                var bytes = writer.ToArray();
                // Here the row id carries the real platform, unlike the ids made for the checks.
                // The hash is taken from the finished bytes, so it changes only with the bundle's
                // content.
                bundles.Add(new BuiltBundle(BundleNames.RowId(platform, recipe.AssetPath), ContentHash.Of(bytes), bytes));
            }
            catch (Exception e) when (e is not ContentException)
            {
                // A ContentException passes through unchanged; for other failures the recipe's
                // type and asset path are added, since the message alone would not tell which
                // bundle broke.
                throw new ContentException($"The bundle recipe {recipe.GetType().Name} ({recipe.AssetPath}) failed: {e.Message}");
            }
        }
        // Ordinal order by row id keeps the shipped list and the manifest independent of the
        // recipes' order and of the machine's culture.
        bundles.Sort((a, b) => string.CompareOrdinal(a.RowId, b.RowId));
        return bundles;
    }

    /// <summary>
    /// Writes everything into a ".tmp" folder beside the final one and swaps it in at the end, so a
    /// failure while writing leaves this platform's previous folder whole.
    /// </summary>
    private static void WritePlatform(BuildOptions options, Platform platform, ChartSet set, SortedDictionary<string, ChartTable> localized, List<BuiltBundle> bundles)
    {
        var final = Path.Combine(options.OutputFolder, platform.Name);
        var staging = final + ".tmp";
        // A staging folder left by an interrupted build would mix its old files into this one.
        if (Directory.Exists(staging))
        {
            Directory.Delete(staging, recursive: true);
        }
        var charts = Directory.CreateDirectory(Path.Combine(staging, "charts")).FullName;
        var bundleFolder = Directory.CreateDirectory(Path.Combine(staging, Stems.ShippedBundleFolder(platform))).FullName;
        var list = new List<string>();
        foreach (var bundle in bundles)
        {
            File.WriteAllBytes(Path.Combine(bundleFolder, bundle.FileName), bundle.Bytes);
            // Each line names the file twice, so a bundle file x gives the line "x,x". Lines are
            // joined with a line feed and none follows the last.
            list.Add(bundle.FileName + "," + bundle.FileName);
        }
        File.WriteAllText(Path.Combine(staging, Stems.ShippedList(platform)), ShippedListCipher.Encipher(string.Join('\n', list), options.Keys.ConfigKey));

        var shared = Path.Combine(charts, Stems.Shared + ".db");
        ChartDatabase.Write(shared, set.Charts.Values, options.Keys, options.Scramble);
        // The hash covers the file as it lies on disk, so it can be taken only after the database
        // is written.
        Publish(charts, Stems.Shared, ContentHash.Of(File.ReadAllBytes(shared)));

        // Every language shares one stored hash in the game, so all language files carry one hash.
        var all = new List<byte>();
        // The hash covers the bytes of all language files joined in the order of
        // ChartSource.Languages, so a change to one language, or to that order, gives all of them
        // a new hash.
        foreach (var language in ChartSource.Languages)
        {
            var path = Path.Combine(charts, Stems.LocalizedFor(language) + ".db");
            ChartDatabase.Write(path, new[] { localized[language] }, options.Keys, options.Scramble);
            all.AddRange(File.ReadAllBytes(path));
        }
        var localizedHash = ContentHash.Of(all.ToArray());
        // Needs a second loop because the common hash is known only once the last language file is
        // written.
        foreach (var language in ChartSource.Languages)
        {
            Publish(charts, Stems.LocalizedFor(language), localizedHash);
        }

        var manifestPath = Path.Combine(charts, Stems.BundlesFor(platform) + ".db");
        ChartDatabase.Write(manifestPath, new[] { ManifestTable(bundles) }, options.Keys, options.Scramble);
        Publish(charts, Stems.BundlesFor(platform), ContentHash.Of(File.ReadAllBytes(manifestPath)));

        // Directory.Move refuses an existing target, so the old folder has to go first.
        if (Directory.Exists(final))
        {
            Directory.Delete(final, recursive: true);
        }
        Directory.Move(staging, final);
    }

    /// <summary>Beside stem.db: the hashed copy that hashed tiers fetch, and the hash file.</summary>
    private static void Publish(string charts, string stem, string hash)
    {
        // The copy carries the hash in its name while the plain stem.db stays, so both names hold
        // the same bytes.
        File.Copy(Path.Combine(charts, stem + ".db"), Path.Combine(charts, Stems.HashedDatabase(stem, hash)), overwrite: true);
        File.WriteAllText(Path.Combine(charts, Stems.HashFile(stem)), hash);
    }

    /// <summary>
    /// Lists the platform's bundles in the order given, which BuildBundles has sorted. The
    /// Timestamp column holds the content hash, not a time.
    /// </summary>
    private static ChartTable ManifestTable(List<BuiltBundle> bundles)
    {
        var table = new ChartTable("Manifest", "(bundles)", new ColumnSpec[] { new("DefID", CellKind.Text), new("Timestamp", CellKind.Text) });
        foreach (var bundle in bundles)
        {
            table.Rows.Add(new ChartRow(bundle.RowId, new[] { bundle.RowId, bundle.Hash }, 0));
        }
        return table;
    }

    /// <summary>
    /// Looks only for each platform's shipped list. WritePlatform moves a folder into place
    /// complete, so this one file stands for the rest.
    /// </summary>
    private static bool AllPlatformsPresent(BuildOptions options)
    {
        foreach (var platform in options.Platforms)
        {
            if (!File.Exists(Path.Combine(options.OutputFolder, platform.Name, Stems.ShippedList(platform))))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Everything that decides the output: the tools' code, the options and every content file.</summary>
    private static string Fingerprint(BuildOptions options)
    {
        var text = new StringBuilder();
        // A set, because several recipes usually share an assembly and each should count once.
        var assemblies = new HashSet<System.Reflection.Assembly> { typeof(ContentBuilder).Assembly, typeof(BundleWriter).Assembly, typeof(Game.Data.BaseDef).Assembly };
        foreach (var recipe in options.Recipes)
        {
            assemblies.Add(recipe.GetType().Assembly);
            // Recipes are added in the order given, so a new order changes the fingerprint too.
            text.Append("recipe ").Append(recipe.GetType().FullName).Append(' ').Append(recipe.AssetPath).Append('\n');
        }
        var ids = new List<string>();
        foreach (var assembly in assemblies)
        {
            // The module version id identifies one compiled module, so changed code in a tool or
            // recipe assembly leads to a new build.
            ids.Add(assembly.ManifestModule.ModuleVersionId.ToString());
        }
        // A HashSet promises no order, so without sorting the same assemblies could give different
        // fingerprints.
        ids.Sort(StringComparer.Ordinal);
        text.Append(string.Join(',', ids)).Append('\n');
        // ContentKeys is a record, so its text form includes all three key values and a change to
        // any of them counts.
        text.Append(options.Keys).Append(options.Scramble).Append('\n');
        foreach (var platform in options.Platforms)
        {
            text.Append(platform.Name).Append(',');
        }
        text.Append('\n');
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(Encoding.UTF8.GetBytes(text.ToString()));
        var content = Path.GetFullPath(options.ContentFolder);
        // Every folder the build reads, so an edit to a track grid, an icon or a font builds again.
        foreach (var sub in new[] { "charts", "text", "tracks", "ui", "fonts" })
        {
            var folder = Path.Combine(content, sub);
            if (!Directory.Exists(folder))
            {
                continue;
            }
            // The file system promises no order either; sorting keeps the fingerprint stable.
            var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                // The relative path goes in before the bytes, so renaming a file counts as a
                // change, while moving the whole content folder elsewhere does not.
                sha.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(content, file) + "\n"));
                sha.AppendData(File.ReadAllBytes(file));
            }
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }
}
