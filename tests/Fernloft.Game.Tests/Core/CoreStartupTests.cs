/*
 * Checks how a core brings up its managers and lets them go. On waking, a core replaces the
 * manager templates in its slots with live clones parented to itself, initialises them and makes
 * them reachable by class, by name and through static instances. Further tests cover quitting,
 * objects kept across scenes, and managers that join a running core from a scene. The static state
 * is shared by all cores, so each test works inside its own disposable host.
 */
using GameCore = Fernloft.Game.Core.Core;

namespace Fernloft.Game.Tests.Core;

public class CoreStartupTests
{
    [Fact]
    public void The_core_clones_its_templates_registers_them_and_is_loaded_once()
    {
        using var host = Boot.MainCore();
        var core = CoreBase<GameCore>.instance!;
        var manager = core.messageManager!;
        Assert.True(CoreBase<GameCore>.Loaded);
        Assert.False(manager.Entity.IsTemplate);
        Assert.Equal("MessageManager", manager.Entity.Name);
        Assert.Same(core.Transform, manager.Transform.Parent);
        Assert.True(manager.loaded && manager.initedByCore);
        Assert.Same(manager, MessageManager.instance);
        Assert.Same(manager, CoreManagerBase<CoreMessageManager>.coreInstance);
        // The name registry also answers to the framework base class's name, though the live
        // object is a MessageManager.
        Assert.Same(manager, ManagerBase.GetInstanceForManagerName("CoreMessageManager"));
        Assert.Same(manager, CoreBase<GameCore>.GetManagerInstance(typeof(MessageManager)));
        // Lookup by type goes by the exact class, so asking for the base class finds nothing.
        Assert.Null(CoreBase<GameCore>.GetManagerInstance(typeof(CoreMessageManager)));

        // Tear-down clears the name registry and the game class's instance, while the
        // framework-level coreInstance still points to the manager.
        manager.DeinitInternal();
        Assert.Null(ManagerBase.GetInstanceForManagerName("MessageManager"));
        Assert.Null(MessageManager.instance);
        Assert.Same(manager, CoreManagerBase<CoreMessageManager>.coreInstance);
    }

    [Fact]
    public void Quitting_hides_the_core_and_kept_objects_go_with_the_reset_list()
    {
        using var host = Boot.MainCore();
        var kept = new Entity("Kept");
        kept.AddComponent<CoreDoNotDestroyOnLoad>();
        var spared = new Entity("Spared");
        // The flag is set while the entity is inactive, so it already holds when the component
        // wakes; the other entity wakes with the default and goes with the list.
        spared.SetActive(false);
        spared.AddComponent<CoreDoNotDestroyOnLoad>().resetsWithCore = false;
        spared.SetActive(true);
        CoreBase<GameCore>.DestroyDoNotDestroyOnLoadList();
        // Destruction takes effect as the frame runs, so Exists is asked only afterwards.
        host.Run();
        Assert.False(kept.Exists());
        Assert.True(spared.Exists());

        Assert.NotNull(GCR.instance);
        Assert.Same(GCR.instance, GCR.instance);
        // From here on the static instances read as null, even GCR.instance, which had just given
        // the same object twice.
        host.Runtime.Quit();
        Assert.Null(CoreBase<GameCore>.instance);
        Assert.False(CoreBase<GameCore>.Loaded);
        Assert.Null(GCR.instance);
    }

    [Fact]
    public void A_template_in_a_slot_of_another_class_still_gives_way_to_its_live_clone()
    {
        using var host = new HeadlessHost();
        var entity = new Entity("SplashCore");
        // The slots must be filled before the core wakes, because waking is what clones their
        // templates.
        entity.SetActive(false);
        var splash = entity.AddComponent<SplashCore>();
        splash.messageManager = Entity.CreateTemplate("MessageManagerTemplate").AddComponent<MessageManager>();
        // Declared the framework's loading manager, given the game's: no slot is of the template's class.
        splash.loadingManager = Entity.CreateTemplate("LoadingManagerTemplate").AddComponent<LoadingManager>();
        entity.SetActive(true);
        host.Run();
        // Read again after the start: the slot now holds the clone, not the template assigned
        // above.
        var live = splash.loadingManager!;
        Assert.True(CoreBase<SplashCore>.Loaded);
        Assert.False(live.Entity.IsTemplate);
        Assert.Same(splash.Transform, live.Transform.Parent);
        Assert.Same(live, ManagerBase.GetInstanceForManagerName("CoreLoadingManager"));

        // The hand-over's tear-down reaches the live manager, not the template.
        splash.DeinitManagers();
        Assert.False(live.loaded);
        Assert.Null(ManagerBase.GetInstanceForManagerName("CoreLoadingManager"));
        Assert.Null(LoadingManager.instance);
    }

    [Fact]
    public void A_manager_that_no_slot_declares_joins_from_its_scene_only_when_it_belongs_to_no_core()
    {
        using var host = Boot.MainCore();
        var core = CoreBase<GameCore>.instance!;
        var reminders = new Entity("CoreNotificationManager").AddComponent<CoreNotificationManager>();
        var stray = new Entity("CoreSplashProgressManager").AddComponent<CoreSplashProgressManager>();
        // Joining takes place over the following frames, not when the component is added, hence
        // the run before the checks.
        host.Run(3);
        Assert.True(CoreBase<GameCore>.Loaded);
        Assert.True(reminders.loaded && reminders.sceneManager);
        Assert.Same(reminders, CoreBase<GameCore>.GetManagerInstance(typeof(CoreNotificationManager)));
        // A joining manager goes to the end of the list, behind those from the core's slots.
        Assert.Same(reminders, core.GetManagerList().Last());
        Assert.Same(reminders, ManagerBase.GetInstanceForManagerName("CoreNotificationManager"));
        // A splash manager has no business in the main core.
        Assert.False(stray.Inited);
        Assert.DoesNotContain(stray, core.GetManagerList());

        // A second one of the same class stays out; destroying the joined one takes it out of the list.
        var second = new Entity("CoreNotificationManager").AddComponent<CoreNotificationManager>();
        host.Run(3);
        Assert.False(second.Inited);
        EngineObject.Destroy(reminders.Entity);
        host.Run();
        Assert.Null(CoreBase<GameCore>.GetManagerInstance(typeof(CoreNotificationManager)));
        Assert.Null(ManagerBase.GetInstanceForManagerName("CoreNotificationManager"));
        // Only the message manager from the slot is left; the refused second manager does not take
        // the freed place within this frame.
        Assert.Same(core.messageManager, Assert.Single(core.GetManagerList()));
    }
}
