/*
 * Opens windows by id, from those already registered or by instantiating a bundle template.
 * OpenWindow opens a registered window directly; otherwise it starts OpenBundledWindow, which
 * waits out level loading, blocks input and hands over to LoadBundledWindow. That routine
 * instantiates the template, attaches the window to the canvas root and registers it. The set of
 * loading ids is shared state that stops a second request from loading another copy, and results
 * travel back through callbacks.
 */
using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI;

public partial class CoreWindowManager
{
    public static void OpenWindow(string inWindowID, Action<UI_Window>? inOnWindowOpenedCallback)
        => OpenWindow<UI_Window>(inWindowID, inOnWindowOpenedCallback);

    /// <summary>
    /// The type's name serves as the window id, so this fits only windows registered or stored
    /// under their class name.
    /// </summary>
    public static void OpenWindow<T>(Action<T>? inOnWindowOpenedCallback) where T : UI_Window
        => OpenWindow(typeof(T).Name, inOnWindowOpenedCallback);

    /// <summary>Opens a registered window at once, or loads it from its template after any level load.</summary>
    public static void OpenWindow<T>(string inWindowID, Action<T>? inOnWindowOpenedCallback) where T : UI_Window
    {
        // Raised for each request, before it is known whether the window is registered, must be
        // loaded or will be turned away.
        Live?.WindowAsked?.Invoke(inWindowID);
        if (GetWindow<T>(inWindowID) is { } window)
        {
            window.Open(false);
            inOnWindowOpenedCallback?.Invoke(window);
            return;
        }
        GCR.instance?.StartRoutine(OpenBundledWindow(inWindowID, inOnWindowOpenedCallback));
    }

    public static IEnumerator OpenBundledWindow<T>(string inWindowID, Action<T>? inOnWindowOpenedCallback) where T : UI_Window
    {
        while (CoreLoadingManager.IsLoading)
        {
            yield return null;
        }
        // Checked after the wait, since the manager may have gone or another request for this id
        // may have started meanwhile. A request refused here ends without its callback.
        if (Live is not { } m || m.LoadingWindows.Contains(inWindowID))
        {
            yield break;
        }
        m._loadingWindows.Add(inWindowID);
        UI_CanvasRoot.instance?.BlockInput(true);
        T? loaded = null;
        // The result stays null when there is no core, no instance was made, or its root lacks a
        // T.
        yield return LoadBundledWindow<T>(inWindowID, w => loaded = w);
        if (loaded.Exists())
        {
            loaded.Open(false);
            inOnWindowOpenedCallback?.Invoke(loaded);
        }
        else if (inWindowID == UIWindowId.MainMenu && CoreBase<Fernloft.Game.Core.Core>.instance is not null && !CoreBase<Fernloft.Game.Core.Core>.IsResetting)
        {
            // Without the menu the player has nothing to press: its content is damaged, and the reset screen says so.
            CoreSharedUtils.CoreReset(SplashError.BUNDLE_INCOMPATIBLE, "The window '" + inWindowID + "' could not be loaded.");
        }
        // Success and failure both come through here; otherwise input would stay blocked and later
        // requests for this id would be refused.
        UI_CanvasRoot.instance?.BlockInput(false);
        m._loadingWindows.Remove(inWindowID);
    }

    /// <summary>Creates a window from its template, attaches and registers it (and the windows inside it).</summary>
    public static IEnumerator LoadBundledWindow<T>(string inWindowID, Action<T?>? inOnWindowLoadedCallback) where T : UI_Window
    {
        var core = CoreBase<Fernloft.Game.Core.Core>.instance;
        if (core is null)
        {
            yield break;
        }
        Entity? instance = null;
        var done = false;
        // The load runs as a routine of the core and is polled through the flag. Track sets it in
        // a finally block, so the wait also ends if the work's enumerator is disposed early.
        core.StartRoutine(Track(InstantiateFromBundle(UIWindowId.TemplatePath(inWindowID), e => instance = e), () => done = true));
        while (!done)
        {
            yield return null;
        }
        var window = instance.OrNull()?.GetComponent<T>();
        if (window is null)
        {
            // An instance without the wanted component is destroyed, so that no unregistered copy
            // stays in the scene.
            if (instance.Exists())
            {
                EngineObject.Destroy(instance);
            }
            inOnWindowLoadedCallback?.Invoke(null);
            yield break;
        }
        // The loop below looks windows up by entity name, so the name must equal the id before
        // registration.
        window.Entity.Name = inWindowID;
        UI_CanvasRoot.instance?.AttachWindow(window);
        AddWindow(window);
        foreach (var inner in window.Entity.GetComponentsInChildren<UI_Window>(includeInactive: true))
        {
            // A nested window whose name is already registered is skipped, leaving the earlier
            // registration in place.
            if (GetWindow(inner.Entity.Name) is null)
            {
                AddWindow(inner);
            }
        }
        inOnWindowLoadedCallback?.Invoke(window);
    }

    private static IEnumerator Track(IEnumerator work, Action ended)
    {
        try
        {
            yield return work;
        }
        finally
        {
            ended();
        }
    }

    /// <summary>Instantiates the window template at a bundle path and hands over the copy, or null.</summary>
    private static IEnumerator InstantiateFromBundle(string path, Action<Entity?> done)
    {
        if (BundleManager.instance is not { } manager)
        {
            Fernloft.Engine.Log.Error("No bundle manager to load '" + path + "'.");
            done(null);
            yield break;
        }
        // Stays null if the load hands nothing over, so the caller gets its answer either way.
        Entity? made = null;
        yield return manager.LoadBundledAsset<Entity>(path, e => made = e, BundleLoadType.InstantiateAsset);
        done(made);
    }
}
