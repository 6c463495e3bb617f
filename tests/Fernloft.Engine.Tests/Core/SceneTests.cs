/*
 * Checks when scene loads take effect and what they leave standing. A test registers a factory
 * under a name, asks for a load, and runs a frame, because the load is only carried out at the
 * frame's end. RecipeScene supplies the content: one root with a Recorder, so the journal shows
 * when the new scene wakes relative to the teardown of the old one.
 */
namespace Fernloft.Engine.Tests.Core;

public class SceneTests
{
    private sealed class RecipeScene : ISceneSource
    {
        private readonly Journal _journal;
        private readonly string _label;

        public RecipeScene(Journal journal, string label)
        {
            _journal = journal;
            _label = label;
        }

        public int Builds { get; private set; }

        /// <summary>
        /// Builds a new root on each call. It is a template, so it stays asleep while the label and
        /// journal are set, and the load that wakes it later gets its created and enabled hooks
        /// recorded.
        /// </summary>
        public IReadOnlyList<Entity> BuildRoots()
        {
            Builds++;
            var root = Entity.CreateTemplate(_label);
            var r = root.AddComponent<Recorder>();
            r.Label = _label;
            r.Journal = _journal;
            return new[] { root };
        }
    }

    [Fact]
    public void A_load_waits_for_the_end_of_the_frame_and_runs_after_pending_destruction()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        host.Runtime.Scenes.Register("Main", () => new RecipeScene(journal, "main"));
        var old = new Entity("old").AddComponent<Recorder>();
        old.Label = "old";
        old.Journal = journal;
        host.Run();
        journal.Lines.Clear();

        var load = host.Runtime.Scenes.Load("Main");
        // Asked for after the load, yet carried out before it: the old entity's teardown lines
        // come ahead of "main.created".
        EngineObject.Destroy(old.Entity);
        Assert.False(load.IsDone);
        host.Run();

        Assert.True(load.Succeeded);
        Assert.Equal(new[] { "old.frame", "old.disabled", "old.destroyed", "main.created", "main.enabled" }, journal.Lines);
        Assert.Equal("Main", host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Single_then_additive_in_one_frame_apply_in_order_and_only_the_single_one_becomes_active()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var scenes = host.Runtime.Scenes;
        scenes.Register("Level", () => new RecipeScene(journal, "level"));
        scenes.Register("Extra", () => new RecipeScene(journal, "extra"));
        var kept = new Entity("kept");
        kept.KeepAcrossScenes();
        var dropped = new Entity("dropped");

        scenes.Load("Level");
        // Both loads are queued for the same frame end. The first removes "dropped" but not the
        // kept entity, and the additive one then joins Level without replacing it or becoming
        // active.
        scenes.Load("Extra", LoadSceneMode.Additive);
        host.Run();

        Assert.Equal(new[] { "level.created", "level.enabled", "extra.created", "extra.enabled" }, journal.Lines);
        Assert.Equal("Level", scenes.ActiveScene.Name);
        Assert.Equal(new[] { "Level", "Extra" }, scenes.LoadedScenes.Select(s => s.Name));
        Assert.True(kept.Exists());
        Assert.False(dropped.Exists());
    }

    [Fact]
    public void Each_load_builds_fresh_objects_and_an_unknown_scene_fails_without_unloading_anything()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var recipe = new RecipeScene(journal, "level");
        // The factory returns the same recipe each time, so Builds counts both loads while the
        // roots themselves differ.
        host.Runtime.Scenes.Register("Level", () => recipe);
        host.Runtime.Scenes.Load("Level");
        host.Run();
        var first = host.Runtime.Scenes.ActiveScene.GetRoots()[0];
        host.Runtime.Scenes.Load("Level");
        host.Run();
        var second = host.Runtime.Scenes.ActiveScene.GetRoots()[0];
        Assert.Equal(2, recipe.Builds);
        Assert.False(first.Exists());
        Assert.True(second.Exists());

        // An unregistered name does not throw here. The load ends without success, and the current
        // scene stays.
        var missing = host.Runtime.Scenes.Load("Nowhere");
        host.Run();
        Assert.False(missing.Succeeded);
        Assert.True(second.Exists());
    }
}
