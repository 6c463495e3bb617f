/*
 * Pins down when the engine calls the hooks of a Behaviour and what cloning and destruction do to
 * an entity tree. Most tests build entities with Recorder components that share one Journal, step
 * a HeadlessHost by whole frames and compare the journal's lines in order. A Recorder writes
 * nothing until it has a journal, so the moment a test assigns one decides which hooks it can see.
 * Several tests clear the journal after setting up, so that only the step under test is compared.
 */
namespace Fernloft.Engine.Tests.Core;

public class ObjectLifecycleTests
{
    /// <summary>
    /// Adds the Recorder first and gives it a journal afterwards, so the created and enabled hooks
    /// that run inside AddComponent leave no line. When a template is passed in, the label goes to
    /// the recorder only and the entity keeps its name.
    /// </summary>
    private static (Entity Entity, Recorder Recorder) Make(Journal journal, string label, Entity? template = null)
    {
        var entity = template ?? new Entity(label);
        var recorder = entity.AddComponent<Recorder>();
        recorder.Label = label;
        recorder.Journal = journal;
        return (entity, recorder);
    }

    [Fact]
    public void Adding_a_component_runs_creation_and_enable_before_returning_and_start_once_before_the_first_frame()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var entity = new Entity("a");
        var recorder = entity.AddComponent<Recorder>();
        Assert.Empty(journal.Lines);
        recorder.Journal = journal;
        recorder.Label = "a";
        // Toggling before the first frame shows that start is held back until a frame runs and
        // comes once, after the last enable.
        entity.SetActive(false);
        entity.SetActive(true);
        host.Run(2);
        Assert.Equal(new[] { "a.disabled", "a.enabled", "a.started", "a.frame", "a.frame" }, journal.Lines);
    }

    [Fact]
    public void A_template_stays_inert_and_its_clone_wakes_before_the_clone_call_returns()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var template = Entity.CreateTemplate("t");
        var (_, recorder) = Make(journal, "t", template);
        host.Run(2);
        Assert.Empty(journal.Lines);

        var copy = Entity.Clone(template);
        // This marker would follow any line written during the clone call, so the exact list below
        // also shows that the copy's hooks did not write to the template's journal.
        journal.Add("returned");
        copy.Name = "renamed";
        Assert.Equal(new[] { "returned" }, journal.Lines);

        // The journal is not saved, so the copy starts without one; give it one to watch its start.
        var copied = copy.GetComponent<Recorder>()!;
        Assert.Null(copied.Journal);
        Assert.NotSame(recorder, copied);
        Assert.True(copied.Enabled);
    }

    [Fact]
    public void Cloning_remaps_references_inside_the_tree_and_shares_those_outside_it()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var outside = Make(journal, "outside").Recorder;
        var root = Entity.CreateTemplate("root");
        var child = Entity.Create("child", root.Transform);
        var a = root.AddComponent<Recorder>();
        var b = child.AddComponent<Recorder>();
        a.Partner = b;
        // One reference points inside the cloned tree and one outside it, so the copy must
        // redirect the first and keep the second.
        b.Partner = outside;
        a.PublicCounter = 7;
        // Raises the private counter to 1 on the source. The copy still reads 0, while the public
        // counter's 7 is carried over.
        a.Bump();

        var copy = Entity.Clone(root);
        var ca = copy.GetComponent<Recorder>()!;
        var cb = copy.Transform.GetChild(0).Entity.GetComponent<Recorder>()!;

        Assert.Same(cb, ca.Partner);
        Assert.Same(outside, cb.Partner);
        Assert.Equal(7, ca.PublicCounter);
        Assert.Equal(0, ca.PrivateCounter);
        Assert.False(copy.IsTemplate);
        Assert.True(root.IsTemplate);
    }

    [Fact]
    public void Each_clone_remaps_only_its_own_tree_even_when_a_creation_hook_clones_again()
    {
        using var host = new HeadlessHost();
        var first = Entity.CreateTemplate("first");
        var inFirst = first.AddComponent<Recorder>();
        var second = Entity.CreateTemplate("second");
        // For a clone of second, inFirst lies outside the tree, so the reference must stay on the
        // original even after first has been cloned.
        second.AddComponent<Recorder>().Partner = inFirst;
        var outer = Entity.CreateTemplate("outer");
        outer.AddComponent<ClonesOnCreate>().Template = second;
        var inner = Entity.Create("inner", outer.Transform).AddComponent<Recorder>();
        outer.AddComponent<Recorder>().Partner = inner;

        // The first tree's copy must leave no trace that would send the second's reference to it.
        Entity.Clone(first);
        Assert.Same(inFirst, Entity.Clone(second).GetComponent<Recorder>()!.Partner);

        // The nested clone happens while outer is being cloned. Both results are checked: the
        // nested one still points at inFirst, and the outer one points at its own copy of inner.
        var copy = Entity.Clone(outer);
        var made = copy.GetComponent<ClonesOnCreate>()!.Made!;
        Assert.Same(inFirst, made.GetComponent<Recorder>()!.Partner);
        Assert.Same(copy.Transform.GetChild(0).Entity.GetComponent<Recorder>(), copy.GetComponent<Recorder>()!.Partner);
        Assert.NotSame(inner, copy.GetComponent<Recorder>()!.Partner);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_then_disables_and_destroys_parent_and_children()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var (parent, recorder) = Make(journal, "p");
        var (child, _) = Make(journal, "c");
        child.Transform.SetParent(parent.Transform);
        host.Run();
        journal.Lines.Clear();

        EngineObject.Destroy(parent);
        // The repeated call must add nothing: each hook appears once in the list below.
        EngineObject.Destroy(parent);
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.True(parent.Exists());
        host.Run();

        // Objects waiting for destruction still get their frame. Then both are disabled before
        // either is destroyed, parent first each time.
        Assert.Equal(new[] { "p.frame", "c.frame", "p.disabled", "c.disabled", "p.destroyed", "c.destroyed" }, journal.Lines);
        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        // The C# reference itself is not null after destruction, so OrNull is what turns a
        // destroyed object into null.
        Assert.Null(recorder.OrNull());
        Assert.Throws<DestroyedObjectException>(() => parent.Name);
        Assert.Throws<DestroyedObjectException>(() => recorder.Transform);
    }

    [Fact]
    public void Quitting_sends_every_quit_notice_before_any_teardown_hook()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var (a, _) = Make(journal, "a");
        Make(journal, "b");
        // Keeping a across scenes puts it after b in the quit order, although it was created
        // first.
        a.KeepAcrossScenes();
        host.Run();
        journal.Lines.Clear();

        host.Runtime.Quit();

        Assert.Equal(new[] { "b.quit", "a.quit" }, journal.Lines.Take(2));
        // Two recorders with three lines each: two quit notices, then four teardown lines.
        Assert.Equal(6, journal.Lines.Count);
        Assert.DoesNotContain("quit", string.Join(",", journal.Lines.Skip(2)));
    }

    [Fact]
    public void Pause_notices_reach_active_behaviours_only()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        Make(journal, "on");
        var (off, _) = Make(journal, "off");
        off.SetActive(false);
        // Drops the "off.disabled" line that SetActive has just written.
        journal.Lines.Clear();

        host.Runtime.NotifyPause(true);

        Assert.Equal(new[] { "on.paused" }, journal.Lines);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        // Empties what earlier code may have logged, so the single entry at the end belongs to
        // this test.
        Log.TakeSwallowed();
        var journal = new Journal();
        // The thrower is created before the good recorder, so "good.frame" shows that the frame
        // went on past the exception.
        new Entity("bad").AddComponent<Thrower>();
        Make(journal, "good");
        host.Run();
        Assert.Contains("good.frame", journal.Lines);
        Assert.Single(Log.TakeSwallowed());
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
