/*
 * Checks that bus listeners go away with whatever made them: a managed component's enabled span, a
 * component's or window's life, a window's open span, or an explicit drop. Each test reads the
 * bus-wide listener count before it starts and expects the same number at the end, so a leaked
 * listener shows even when its owner no longer reacts. Messages are sent through the static
 * CoreMessageManager and are heard before the send returns, so results are read straight after it.
 */
using Fernloft.Game.Tests.UI;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.Core;

public class BusListenersTests
{
    /// <summary>Hears "Always" from its creation and "Enabled" while enabled.</summary>
    [ManagedBehaviourManager("MessageManager")]
    private sealed class Ear : ManagedBehaviour
    {
        /// <summary>
        /// Holds ids in order of arrival, so a listener registered twice would show as a repeated
        /// id.
        /// </summary>
        public List<string> Heard { get; } = new();

        public override void MAwake() => Listeners.Listen("Always", m => Heard.Add(m.EventId));

        /// <summary>
        /// Runs at every enabling and registers anew; this does not pile up only because
        /// EnabledListeners is emptied at each disabling.
        /// </summary>
        public override void MOnEnable() => EnabledListeners.Listen("Enabled", m => Heard.Add(m.EventId));
    }

    /// <summary>Names a manager the game never has, so no manager ever drives it.</summary>
    [ManagedBehaviourManager("NoSuchManager")]
    private sealed class Unmanaged : ManagedBehaviour
    {
        public int Heard { get; private set; }

        public override void MAwake() => Listeners.Listen("Always", _ => Heard++);
    }

    private sealed class ListeningWindow : UI_Window
    {
        public int Heard { get; private set; }

        public override void OnOpen()
        {
            base.OnOpen();
            OpenListeners.Listen("Shown", _ => Heard++);
        }
    }

    /// <summary>
    /// Counts the whole bus, not one owner's listeners, so it is meaningful only as a difference
    /// from an earlier reading.
    /// </summary>
    private static int Count => CoreMessageManager.coreInstance!.ListenerCount;

    /// <summary>
    /// Clears the list, sends both messages and returns the component's own list, not a copy; the
    /// next call empties it again.
    /// </summary>
    private static List<string> Hear(Ear ear)
    {
        ear.Heard.Clear();
        CoreMessageManager.SendMessage("Always");
        CoreMessageManager.SendMessage("Enabled");
        return ear.Heard;
    }

    [Fact]
    public void Listeners_made_when_enabled_go_at_each_disable_and_all_go_at_destruction()
    {
        using var host = Boot.MainCore();
        var before = Count;
        var ear = new Entity("Ear").AddComponent<Ear>();
        host.Run(2);
        Assert.Equal(new[] { "Always", "Enabled" }, Hear(ear));

        for (var cycle = 0; cycle < 2; cycle++)
        {
            ear.Enabled = false;
            host.Run(2);
            Assert.Equal(new[] { "Always" }, Hear(ear));
            // Only the "Always" listener is left while disabled; enabling brings the count back to
            // before + 2.
            Assert.Equal(before + 1, Count);

            // Enabled again, it listens once, not once per enabling.
            ear.Enabled = true;
            host.Run(2);
            Assert.Equal(new[] { "Always", "Enabled" }, Hear(ear));
            Assert.Equal(before + 2, Count);
        }

        EngineObject.Destroy(ear.Entity);
        host.Run(2);
        Assert.Empty(Hear(ear));
        Assert.Equal(before, Count);
    }

    [Fact]
    public void A_destroyed_component_that_no_manager_drives_hears_nothing_more()
    {
        using var host = Boot.MainCore();
        var before = Count;
        var ear = new Entity("Stray").AddComponent<Unmanaged>();
        host.Run(2);
        CoreMessageManager.SendMessage("Always");
        // The count of 1 shows that MAwake ran and registered even without a manager, so the
        // clean-up after destruction has something to remove.
        Assert.Equal(1, ear.Heard);

        EngineObject.Destroy(ear.Entity);
        host.Run(2);
        CoreMessageManager.SendMessage("Always");
        Assert.Equal(1, ear.Heard);
        Assert.Equal(before, Count);
    }

    [Fact]
    public void A_listener_dropped_by_its_handle_goes_at_once_even_from_its_own_message()
    {
        using var host = Boot.MainCore();
        var before = Count;
        var owner = new object();
        var listeners = new BusListeners(owner);
        var once = 0;
        var always = 0;
        // Declared ahead of the call because the lambda captures it. Listen assigns it before any
        // message is sent, so it is set by the time the callback drops it.
        BusListener? handle = null;
        handle = listeners.Listen("Once", _ =>
        {
            once++;
            Assert.True(handle!.Drop());
        });
        // Closures over locals have no identity on the bus by themselves; kept, they go all the same.
        listeners.Listen("Always", _ => always++);
        // A second Listen for an id this owner already listens to returns the existing handle and
        // ignores the new callback. Had that callback been taken, once would grow by 100 instead
        // of ending at 1.
        Assert.Same(handle, listeners.Listen("Once", _ => once += 100));
        Assert.Equal(2, listeners.Count);

        CoreMessageManager.SendMessage("Once");
        // The first send drops the listener from inside its own callback, so this second send must
        // leave once at 1.
        CoreMessageManager.SendMessage("Once");
        CoreMessageManager.SendMessage("Always");
        Assert.Equal(1, once);
        Assert.Equal(1, always);
        // The handle is already spent, so Drop reports false and the "Always" listener stays.
        Assert.False(handle!.Drop());
        Assert.Equal(1, listeners.Count);

        listeners.DropAll();
        CoreMessageManager.SendMessage("Always");
        Assert.Equal(1, always);
        Assert.Equal(0, listeners.Count);
        Assert.Equal(before, Count);
    }

    [Fact]
    public void A_window_hears_what_it_listens_to_on_opening_only_while_open()
    {
        using var host = WindowRig.Start();
        var before = Count;
        // Without destruction on close the same window can open twice; the second round shows that
        // OnOpen registers one listener again and not a second beside an old one.
        var kept = WindowRig.Attach<ListeningWindow>(WindowRig.WindowObject("UI_Window_Kept"), w => w._destroyOnClose = false);
        for (var showing = 1; showing <= 2; showing++)
        {
            kept.Open(false);
            host.Run();
            CoreMessageManager.SendMessage("Shown");
            Assert.Equal(showing, kept.Heard);
            kept.Close(false);
            host.Run();
            CoreMessageManager.SendMessage("Shown");
            Assert.Equal(showing, kept.Heard);
            Assert.Equal(before, Count);
        }

        // A window destroyed while open goes without its close and still leaves nothing behind.
        var gone = WindowRig.Attach<ListeningWindow>(WindowRig.WindowObject("UI_Window_Gone"));
        gone.Open(false);
        host.Run();
        EngineObject.Destroy(gone.Entity);
        host.Run(2);
        CoreMessageManager.SendMessage("Shown");
        // The only "Shown" message of this part is sent after the destruction, so a surviving
        // listener would make this 1.
        Assert.Equal(0, gone.Heard);
        Assert.Equal(before, Count);
    }
}
