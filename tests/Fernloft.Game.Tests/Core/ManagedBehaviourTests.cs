/*
 * Pins the order in which a managed component receives its hooks: Driven writes each call to a log
 * and the tests compare the whole list. With the main core booted, enable, start and update arrive
 * during frames. With no core, start still arrives but enable is held back.
 */
namespace Fernloft.Game.Tests.Core;

public class ManagedBehaviourTests
{
    [ManagedBehaviourManager("MessageManager")]
    private sealed class Driven : ManagedBehaviour
    {
        /// <summary>
        /// Tests compare the log without clearing it first, so each host has to begin with an empty
        /// list; a plain static list would carry entries from one test into the next.
        /// </summary>
        private static readonly RuntimeSlot<List<string>> LogSlot = RuntimeSlot.Each(static () => new List<string>());

        public static List<string> Log => LogSlot.Value;

        public override void MAwake() => Log.Add("awake");

        public override void MOnEnable() => Log.Add("enable");

        public override void MStart() => Log.Add("start");

        public override void MUpdate() => Log.Add("update");

        public override void MOnDisable() => Log.Add("disable");

        public override void MOnDestroy() => Log.Add("destroy");
    }

    [Fact]
    public void A_component_wakes_at_creation_and_its_manager_enables_starts_and_updates_it()
    {
        using var host = Boot.MainCore();
        var driven = new Entity("Window").AddComponent<Driven>();
        Assert.Equal(new[] { "awake" }, Driven.Log);
        host.Run(2);
        Assert.Equal(new[] { "awake", "enable", "start", "update", "update" }, Driven.Log);

        Driven.Log.Clear();
        driven.Enabled = false;
        host.Run(2);
        Assert.Equal(new[] { "disable" }, Driven.Log);

        Driven.Log.Clear();
        driven.Enabled = true;
        host.Run();
        // Start is missing here because it comes once in a component's life, while enable is
        // repeated.
        Assert.Equal(new[] { "enable", "update" }, Driven.Log);
    }

    [Fact]
    public void Disabled_and_destroyed_in_one_frame_gets_its_disable_from_the_destruction()
    {
        using var host = Boot.MainCore();
        var driven = new Entity("Window").AddComponent<Driven>();
        host.Run();
        Driven.Log.Clear();
        driven.Enabled = false;
        // No frame runs between the disabling and this call, so the manager has had no turn to
        // deliver the disable hook.
        EngineObject.Destroy(driven.Entity);
        host.Run(2);
        Assert.Equal(new[] { "disable", "destroy" }, Driven.Log);
    }

    [Fact]
    public void Before_any_core_is_loaded_registration_waits_and_a_disable_pairs_the_hooks_at_once()
    {
        using var host = new HeadlessHost();
        var driven = new Entity("Window").AddComponent<Driven>();
        host.Run(3);
        driven.Enabled = false;
        // Enable was still owed after three frames, so disabling delivers it first and keeps the
        // two hooks paired.
        Assert.Equal(new[] { "awake", "start", "enable", "disable" }, Driven.Log);
        Assert.False(driven.managedRegistered);
    }
}
