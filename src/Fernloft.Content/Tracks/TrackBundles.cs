using Fernloft.Content.Build;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Track;
using Fernloft.Game.UI;

namespace Fernloft.Content.Tracks;

/// <summary>
/// Ships the track: the global settings and the track records at the paths that bundle-id rows "2091"
/// and "1825" name, the shared template list and one template list per world. The records come from the
/// grids, so a grid that breaks a rule fails the build with its file and row.
/// </summary>
public sealed class TrackBundles : IBundleRecipeSet
{
    public const string SettingsPath = "Track/GlobalSettings";
    public const string ContentPath = "Track/SpawnLists";

    public IEnumerable<IBundleRecipe> Recipes
    {
        get
        {
            yield return new ListBundle(null);
            foreach (var world in WorldCatalog.All)
            {
                yield return new ListBundle(world);
            }
        }
    }

    /// <summary>The names of the templates every world shares, pooled or made on demand.</summary>
    public static IEnumerable<string> SharedNames(string contentFolder)
    {
        foreach (var piece in WorldCatalog.Shared)
        {
            yield return piece.Name;
        }
        foreach (var (name, _) in ChartPickups(contentFolder, "Lure.csv"))
        {
            yield return name;
        }
        foreach (var (name, _) in ChartPickups(contentFolder, "Collectible.csv"))
        {
            yield return name;
        }
    }

    /// <summary>The settings asset as shipped.</summary>
    public static VelkData_GlobalScriptable Settings(string contentFolder) => TrackSettings.Build(WorldCatalog.All, SharedNames(contentFolder));

    /// <summary>The track records of every world from the grids, checked.</summary>
    public static VelkData_Scriptable Content(string contentFolder)
    {
        var stages = TrackLibrary.Load(contentFolder);
        var settings = Settings(contentFolder);
        var content = new VelkData_Scriptable();
        var worlds = WorldCatalog.All;
        for (var i = 0; i < worlds.Count; i++)
        {
            var next = (i + 1) % worlds.Count;
            content.artSetData.Add(TrackRecords.ArtSet(i, worlds[i], worlds[next], next, stages, settings));
        }
        TrackRules.Check(content, stages);
        return content;
    }

    // Lure and collectible rows name their track object; each gets a bubble of its own.
    private static List<(string Name, string Id)> ChartPickups(string contentFolder, string chart)
    {
        var file = Path.Combine(contentFolder, "charts", chart);
        var found = new List<(string, string)>();
        if (!File.Exists(file))
        {
            return found;
        }
        var records = CsvFile.Parse(File.ReadAllText(file), "charts/" + chart);
        var column = Array.IndexOf(records[0].Cells, "TrackObjectPrefabName");
        for (var r = 1; r < records.Count && column >= 0; r++)
        {
            var cells = records[r].Cells;
            if (column < cells.Length && cells[column].Length > 0 && cells[column] != VelkData.Empty)
            {
                found.Add((cells[column], cells[0]));
            }
        }
        return found;
    }

    /// <summary>A template list: the shared one when the world is null.</summary>
    private sealed class ListBundle(World? world) : IBundleRecipe
    {
        public string AssetPath => TrackDataManager.ListPrefix + (world?.Name ?? TrackSettings.GlobalSetName);

        public void Build(BundleWriter bundle, RecipeContext context)
        {
            BundledComponents.Register();
            // Templates get components, which asks for a running engine.
            using var host = new HeadlessHost();
            var extras = new List<Entity>();
            var list = world is null ? SharedList(context.ContentFolder) : WorldList(world, extras);
            bundle.Add("PrefabList", list);
            var assets = new TemplateAssets(bundle);
            // Templates the roadside extras copy; no pool holds them.
            foreach (var extra in extras)
            {
                assets.AddTemplate(extra.Name, extra);
            }
            foreach (var tovik in list.tovikObjects)
            {
                assets.AddTemplate(tovik!.Entity.Name, tovik.Entity);
            }
            foreach (var tovik in list.nonPooledTovikObjects)
            {
                assets.AddTemplate(tovik!.Entity.Name, tovik.Entity);
            }
            foreach (var material in list.groundMaterials)
            {
                if (material is not null)
                {
                    assets.AddMaterial(material);
                }
            }
        }

        private static ArtSetPrefabList SharedList(string contentFolder)
        {
            var list = new ArtSetPrefabList { ArtSetName = TrackSettings.GlobalSetName };
            foreach (var piece in WorldCatalog.Shared)
            {
                // A coin or an arch is laid as particles; the templates stay for the picture book.
                if (piece.Name is Pickups.CoinName or "CoinArch")
                {
                    continue;
                }
                var template = TrackTemplates.Build(piece, Game.Track.TovikObjectMaterialType.Earth);
                var tovik = template.GetComponent<TovikObject>()!;
                if (IsOnDemand(piece.Name))
                {
                    list.nonPooledTovikObjects.Add(tovik);
                }
                else
                {
                    list.tovikObjects.Add(tovik);
                }
            }
            foreach (var (name, id) in ChartPickups(contentFolder, "Lure.csv"))
            {
                list.nonPooledTovikObjects.Add(TrackTemplates.Lure(name, id).GetComponent<TovikObject>());
            }
            foreach (var (name, id) in ChartPickups(contentFolder, "Collectible.csv"))
            {
                list.nonPooledTovikObjects.Add(TrackTemplates.Collectible(name, id).GetComponent<TovikObject>());
            }
            return list;
        }

        // Special pickups are copied into their slot when it opens, never pooled.
        private static bool IsOnDemand(string name)
            => name is TovikObject_SpecialPickup.EmeraldName or TovikObject_SpecialPickup.KeyName or TovikObject_SpecialPickup.ChestName
                || Pickups.PowerupKind(name) is not null;

        private static ArtSetPrefabList WorldList(World world, List<Entity> extras)
        {
            var list = new ArtSetPrefabList { ArtSetName = world.Name, groundMaterials = GroundMaterials.For(world) };
            foreach (var piece in world.Pieces)
            {
                // Grounds are laid as band meshes in the world's ground materials.
                if (piece.Kind == PieceKind.Ground)
                {
                    continue;
                }
                list.tovikObjects.Add(TrackTemplates.Build(piece, world.Material).GetComponent<TovikObject>());
            }
            var index = 0;
            foreach (var strip in Roadside.Strips(world, 0f))
            {
                var template = TrackTemplates.Build(strip, world.Material);
                extras.AddRange(RoadsideExtras.Dress(world, index++, template));
                list.tovikObjects.Add(template.GetComponent<TovikObject>());
            }
            return list;
        }
    }
}
