/*
 * Builds the smallest running game in which windows can open. Start makes a core of its own,
 * StartWithBundles uses a bundle boot's, and both finish by making the canvas root. A test then
 * shapes an object with WindowObject and hands it to Attach, which relies on the canvas root being
 * there already.
 */
using System.Numerics;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

/// <summary>A main core with the window and loading managers, and a canvas root with its three canvases.</summary>
internal static class WindowRig
{
    public static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        var core = new Entity("Core");
        // Inactive while the manager templates are assigned, because the core needs them when it
        // wakes.
        core.SetActive(false);
        var c = core.AddComponent<Fernloft.Game.Core.Core>();
        c.messageManager = Entity.CreateTemplate("MessageManager").AddComponent<MessageManager>();
        c.windowManager = Entity.CreateTemplate("WindowManager").AddComponent<WindowManager>();
        c.loadingManager = Entity.CreateTemplate("LoadingManager").AddComponent<LoadingManager>();
        core.SetActive(true);
        // The core must have loaded before the canvas root is made and windows are registered.
        host.RunUntil(() => CoreBase<Fernloft.Game.Core.Core>.Loaded, 100);
        CanvasRoot(host);
        return host;
    }

    /// <summary>The same over a booted bundle manager, so windows come from the boot's bundles.</summary>
    public static void StartWithBundles(Bundles.BundleBoot boot)
    {
        // Registered before the boot, so that the component types are known when bundles are read.
        BundledComponents.Register();
        boot.Start(managers: static c =>
        {
            c.windowManager = Entity.CreateTemplate("WindowManager").AddComponent<WindowManager>();
            c.loadingManager = Entity.CreateTemplate("LoadingManager").AddComponent<LoadingManager>();
        });
        CanvasRoot(boot.Host);
    }

    private static void CanvasRoot(HeadlessHost host)
    {
        var root = new Entity("UI_CanvasRoot");
        root.SetActive(false);
        var canvasRoot = root.AddComponent<UI_CanvasRoot>();
        canvasRoot._windowCanvas = Canvas(root, "Windows");
        canvasRoot._overlayCanvas = Canvas(root, "Overlays");
        canvasRoot._popupCanvas = Canvas(root, "Popups");
        root.SetActive(true);
        // A few frames let the canvas root start; Attach reads its static instance.
        host.Run(3);
    }

    private static UiCanvas Canvas(Entity root, string name)
    {
        var e = new Entity(name);
        e.Transform.SetParent(root.Transform, keepWorldPose: false);
        return e.AddComponent<UiCanvas>();
    }

    /// <summary>A window object with, when given, scale tweens of a group id (real time, kept after completion).</summary>
    public static Entity WindowObject(string name, string? openGroup = null, float seconds = 0.3f, string? closeGroup = null)
    {
        // Both groups share the one duration. Opening scales to full size, closing to half.
        // Without a group id the object gets no tween at all, and its window opens and closes at
        // once.
        var e = new Entity(name);
        e.AddComponent<UiRect>();
        if (openGroup is not null)
        {
            Tween(e, openGroup, seconds, Vector3.One);
        }
        if (closeGroup is not null)
        {
            Tween(e, closeGroup, seconds, new Vector3(0.5f, 0.5f, 1f));
        }
        return e;
    }

    private static void Tween(Entity window, string id, float seconds, Vector3 to)
    {
        // Each tween sits on a child, so a window must look below its own object to find the group
        // by id.
        var child = new Entity(id + " tween");
        child.Transform.SetParent(window.Transform, keepWorldPose: false);
        var t = child.AddComponent<TwynAnimator>();
        t.animationType = TwynAnimator.AnimationType.Scale;
        t.vec3Value = to;
        t.duration = seconds;
        t.ID = id;
        t.ignoreTimeScale = true;
        // Comes last, since the tween is built from the fields set above.
        t.CreateTween();
    }

    /// <summary>Makes the window component on the object, attaches it to the canvas root and registers it.</summary>
    public static T Attach<T>(Entity e, Action<T>? configure = null) where T : UI_Window, new()
    {
        // Adding the component to an inactive object lets configure set tween ids, layer and
        // closing behaviour before the window wakes.
        e.SetActive(false);
        var w = e.AddComponent<T>();
        configure?.Invoke(w);
        e.SetActive(true);
        // Fails on a null instance unless Start or StartWithBundles ran first.
        UI_CanvasRoot.instance!.AttachWindow(w);
        // From here the window can be found by name through GetWindow and OpenWindow. It is still
        // closed and its object inactive.
        CoreWindowManager.AddWindow(w);
        return w;
    }
}
