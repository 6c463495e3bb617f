using Fernloft.Content.Build;
using Fernloft.Content.Windows;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.UI;

namespace Fernloft.Content.Scenes;

/// <summary>
/// The scene the splash hands over to: the main core with every manager template in slot order, and the
/// canvas root (kept across scenes) with its window, overlay and popup canvases and the loading overlay.
/// </summary>
public sealed class MainScene : IBundleRecipe
{
    public string AssetPath => "Scenes/main";

    public void Build(BundleWriter bundle, RecipeContext context)
    {
        GameTypes.Register(TypeRegistry.Shared);
        var kit = InterfaceKit.Load(context.ContentFolder);
        SceneKit.BorrowKit(bundle, kit);
        var core = Entity.CreateTemplate("Core");
        var slots = core.AddComponent<Core>();
        // Shadows are the game's own blobs: the platform's stay off for as long as the core lives.
        core.AddComponent<QualitySettingsOverride>().overrides = new QualitySettingsOverride.OverrideValues { enableShadows = ShadowQuality.Disable };
        slots.messageManager = SceneKit.Manager<MessageManager>(bundle);
        slots.globalSettingsManager = SceneKit.Manager<GlobalSettingsManager>(bundle);
        Settings.Apply(slots.globalSettingsManager);
        slots.platformManager = SceneKit.Manager<PlatformManager>(bundle);
        slots.chartDataManager = Charts.Manager(bundle);
        slots.windowManager = SceneKit.Manager<WindowManager>(bundle);
        slots.analyticsManager = SceneKit.Manager<Fernloft.Game.Services.AnalyticsManager>(bundle);
        slots.loadingManager = SceneKit.Manager<LoadingManager>(bundle);
        slots.bundleManager = SceneKit.Manager<BundleManager>(bundle);
        slots.objectCacheManager = SceneKit.Manager<ObjectCacheManager>(bundle);
        slots.velkAudioManager = Sounds.SoundDirectorKit.Build(bundle);
        slots.LevelManager = SceneKit.Manager<LevelManager>(bundle);
        slots.SocialManager = SceneKit.Manager<Fernloft.Game.Services.Social.SocialManager>(bundle);
        slots.UserInfoManager = SceneKit.Manager<Fernloft.Game.Progress.UserInfoManager>(bundle);
        // The record keeps itself through the scene's cloud account handler, whose local copy is the save.
        slots.UserInfoManager.syncManager = slots.UserInfoManager.Entity.AddComponent<Fernloft.Game.Progress.SyncDataManager>();
        slots.RewardManager = SceneKit.Manager<Fernloft.Game.Progress.RewardManager>(bundle);
        slots.petStatManager = SceneKit.Manager<Fernloft.Game.Pets.PetStatManager>(bundle);
        slots.iapManager = SceneKit.Manager<Fernloft.Game.Services.IAPManager>(bundle);
        slots.adsManager = SceneKit.Manager<Fernloft.Game.Services.AdsManager>(bundle);
        slots.trackDataManager = SceneKit.Manager<Fernloft.Game.Track.TrackDataManager>(bundle);
        slots.inputManager = SceneKit.Manager<Fernloft.Game.Run.InputManager>(bundle);
        var attribution = Entity.CreateTemplate("AttributionManager");
        attribution.AddComponent<Fernloft.Game.Services.AttributionManager>();
        bundle.AddScene(CoreSplashManager.MainSceneName, core, CanvasRoot(kit, bundle), attribution, Notifications(), EventSystem(), InterfaceCamera());
    }

    /// <summary>
    /// The reminders' manager, which no core slot holds: it joins the main core from this scene once the
    /// core has loaded, and is kept across the level loads until a full reset clears it.
    /// </summary>
    private static Entity Notifications()
    {
        var entity = Entity.CreateTemplate(nameof(CoreNotificationManager));
        entity.AddComponent<CoreNotificationManager>();
        entity.AddComponent<CoreDoNotDestroyOnLoad>();
        return entity;
    }

    /// <summary>The interface's event handling, kept across scenes, and its check.</summary>
    private static Entity EventSystem()
    {
        var root = Entity.CreateTemplate("EventSystem");
        root.AddComponent<UI_EventSystem>();
        root.AddComponent<CheckEventSystem>();
        return root;
    }

    private static Entity InterfaceCamera()
    {
        var root = Entity.CreateTemplate("Camera_ZeltaUI");
        root.AddComponent<Camera_ZeltaUI>();
        return root;
    }

    private static Entity CanvasRoot(InterfaceKit kit, BundleWriter bundle)
    {
        var root = Entity.CreateTemplate("UI_CanvasRoot");
        var canvasRoot = root.AddComponent<UI_CanvasRoot>();
        canvasRoot._windowCanvas = Layer(root, "Windows", 30);
        canvasRoot._overlayCanvas = Layer(root, "Overlays", 40);
        canvasRoot._popupCanvas = Layer(root, "Popups", 50);
        // Above every layer: while a window's template loads, taps land here and reach nothing.
        var blocker = Layer(root, "Input blocker", 60);
        var hitArea = InterfaceKit.Node(blocker.Transform, "Hit area");
        hitArea.Stretch();
        hitArea.Entity.AddComponent<NonDrawingGraphic>();
        blocker.Entity.SetActive(false);
        canvasRoot._inputBlocker = blocker.Entity;
        var loading = LoadingWindowRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform);
        loading.Transform.SetParent(null, keepWorldPose: false);
        bundle.Add(loading.Name, loading);
        canvasRoot._globalWindows.Add(loading);
        return root;
    }

    private static UiCanvas Layer(Entity root, string name, int sortOrder)
    {
        var canvas = SceneKit.Canvas(name, sortOrder);
        canvas.Transform.SetParent(root.Transform, keepWorldPose: false);
        return canvas;
    }
}
