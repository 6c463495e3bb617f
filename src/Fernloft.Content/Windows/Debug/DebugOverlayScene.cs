using Fernloft.Content.Build;
using Fernloft.Content.Scenes;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Debug;

/// <summary>
/// The menu level's developer roots: the debug switches (which the run reads, so they must be in the
/// scene), and the developer overlay on its own canvas above every window.
/// </summary>
public static class DebugOverlayScene
{
    public static Entity[] Roots(BundleWriter bundle, RecipeContext context)
    {
        var kit = InterfaceKit.Load(context.ContentFolder);
        SceneKit.AddKit(bundle, kit);
        var canvas = SceneKit.Canvas("Developer", DebugMenuRecipe.SortOrder);
        var menu = DebugMenuRecipe.Make(kit, canvas.Transform);
        var switches = Entity.CreateTemplate("DebugManager");
        var manager = switches.AddComponent<DebugManager>();
        manager.debugUI = canvas.Entity;
        menu.debugManager = manager;
        return new[] { switches, canvas.Entity };
    }
}
