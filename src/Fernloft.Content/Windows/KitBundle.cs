using Fernloft.Content.Build;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// Writes a window made from the kit as a bundle: the window's template first (what the game loads), then
/// its clips. The kit's atlas, sprites and fonts that it draws with are borrowed from the kit's own bundle.
/// </summary>
public static class KitBundle
{
    public static void Write(BundleWriter bundle, RecipeContext context, string id, Func<InterfaceKit, Transform, Entity> make)
    {
        // Components reach the running engine as they are made; the builder has none of its own.
        using var host = new HeadlessHost();
        BundledComponents.Register();
        var kit = InterfaceKit.Load(context.ContentFolder);
        var window = make(kit, Entity.CreateTemplate("Holder").Transform);
        window.Transform.SetParent(null, keepWorldPose: false);
        bundle.Add(id, window);
        Sounds.InterfaceSoundKit.Apply(bundle, window);
        // A window's clips are assets of their own, so they travel in the bundle beside the template.
        var clips = new HashSet<AnimationClip>();
        foreach (var player in window.GetComponentsInChildren<ClipPlayer>(includeInactive: true))
        {
            foreach (var clip in player.Clips)
            {
                if (clips.Add(clip))
                {
                    bundle.Add("Clip " + clip.Name, clip);
                }
            }
        }
        KitRecipe.Share(kit, (name, asset) => bundle.Borrow(KitRecipe.Path, name, asset));
    }
}
