/*
 * Appends one text entry per call, in arrival order, so tests can compare whole sequences of names
 * and arguments.
 */
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Animation;

/// <summary>Receives clip events by name and writes down what arrived.</summary>
public sealed class EventRecorder : Behaviour
{
    public List<string> Calls { get; } = new();

    public Action? OnEnd { get; set; }

    public void Hit() => Calls.Add("Hit");

    public void Say(string text) => Calls.Add("Say:" + text);

    public void Count(int n) => Calls.Add("Count:" + n);

    /// <summary>
    /// The invariant culture keeps 0.25 as "Weigh:0.25" on machines that write a decimal comma.
    /// </summary>
    public void Weigh(float f) => Calls.Add("Weigh:" + f.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Paint(Material? material) => Calls.Add("Paint:" + (material.OrNull()?.Name ?? "none"));

    public void End()
    {
        // Recorded before the callback runs, so OnEnd already finds "End" in the list.
        Calls.Add("End");
        OnEnd?.Invoke();
    }
}
