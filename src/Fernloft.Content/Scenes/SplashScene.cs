using Fernloft.Content.Build;
using Fernloft.Content.Windows;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Content.Scenes;

/// <summary>
/// The first scene: the reset popup (kept across scenes), the illustrated splash with its progress, the
/// age gate, the splash core with its manager templates in slot order and the shaders' warm-up.
/// </summary>
public sealed class SplashScene : IBundleRecipe
{
    public string AssetPath => "Scenes/splash";

    public void Build(BundleWriter bundle, RecipeContext context)
    {
        GameTypes.Register(TypeRegistry.Shared);
        var kit = InterfaceKit.Load(context.ContentFolder);
        bundle.LendAs(SceneKit.KitLender);
        SceneKit.AddKit(bundle, kit);
        var reset = ResetPopupArt.Build(kit);
        var splash = SplashArt.Build(kit);
        var gate = AgeGateArt.Build(kit, splash.GetComponent<Fernloft.Game.UI.UI_Splash>()!, bundle);
        var core = Entity.CreateTemplate("SplashCore");
        var slots = core.AddComponent<SplashCore>();
        slots.messageManager = SceneKit.Manager<MessageManager>(bundle);
        slots.loadingManager = SceneKit.Manager<CoreLoadingManager>(bundle);
        slots.globalSettingsManager = SceneKit.Manager<GlobalSettingsManager>(bundle);
        Settings.Apply(slots.globalSettingsManager);
        slots.platformManager = SceneKit.Manager<PlatformManager>(bundle);
        slots.chartDataManager = Charts.Manager(bundle);
        slots.splashProgressManager = SceneKit.Manager<CoreSplashProgressManager>(bundle);
        slots.splashManager = SceneKit.Manager<SplashManager>(bundle);
        bundle.AddScene(Reset.FirstSceneName, reset, splash, gate, core, ShaderWarmUp());
    }

    /// <summary>Prepares the world's and the interface's shaders while the splash shows, before any run needs them.</summary>
    private static Entity ShaderWarmUp()
    {
        var entity = Entity.CreateTemplate("ShaderWarmUp");
        entity.AddComponent<LoadShaderVariants>()._shaderVariantCollections = new List<string> { "World", "Interface" };
        return entity;
    }
}
