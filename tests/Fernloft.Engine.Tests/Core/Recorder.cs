/*
 * Turns hook calls into lines of the form label.hook in a journal that several recorders can
 * share. Its public and private fields also give the clone tests something to compare, and Frames
 * and Called serve the routine and delayed-call tests.
 */
using System.Collections;

namespace Fernloft.Engine.Tests.Core;

/// <summary>A behaviour that writes each of its hooks to a journal, with its label.</summary>
public sealed class Recorder : Behaviour
{
    public string Label = "";

    /// <summary>
    /// A clone starts with null here, and Write then does nothing.
    /// </summary>
    [NotSaved]
    public Journal? Journal;

    public Recorder? Partner;

    public int PublicCounter;

    private int _privateCounter;

    public int PrivateCounter => _privateCounter;

    public void Bump() => _privateCounter++;

    private void Write(string hook) => Journal?.Add($"{Label}.{hook}");

    protected internal override void OnCreated() => Write("created");

    protected internal override void OnEnabled() => Write("enabled");

    protected internal override void OnStarted() => Write("started");

    protected internal override void OnFrame() => Write("frame");

    protected internal override void OnDisabled() => Write("disabled");

    protected internal override void OnDestroyed() => Write("destroyed");

    protected internal override void OnQuit() => Write("quit");

    protected internal override void OnPause(bool paused) => Write(paused ? "paused" : "resumed");

    /// <summary>
    /// Writes step 0 at once, then one line per resumed frame. Frames(2, "inner") started in frame
    /// 2 gives inner:0, inner:1@3 and inner:2@4.
    /// </summary>
    public IEnumerator Frames(int count, string name)
    {
        Write($"{name}:0");
        for (var i = 1; i <= count; i++)
        {
            yield return null;
            Write($"{name}:{i}@{Time.FrameCount}");
        }
    }

    public void Called() => Write("called");
}
