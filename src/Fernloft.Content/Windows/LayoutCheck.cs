using System.Numerics;
using System.Reflection;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// Lays a window out at a screen size and reports labels whose text overflows, controls that leave the
/// screen or lie over a title ribbon, buttons, toggles, sliders and fields whose event nobody handles, and
/// pictures or texts that cover a text, lie over a ribbon or leave the box they sit in. What moves is
/// judged over the whole of its motion: every clip of the window at many points of its length, and the
/// frames of a motion the caller plays (a window's own animation, an opening that shows its sparkles).
/// A template is checked as a copy placed under the given canvas, its handlers read from the template
/// itself. Controls in a scroll view's content may lie outside the screen (they scroll into view), but the
/// view may not. The runtime's screen size is put back afterwards.
/// </summary>
public static partial class LayoutCheck
{
    private const float Slack = 0.5f;

    public static List<LayoutFinding> Run(Entity window, int width, int height, UiCanvas? canvas = null, LayoutMotion? motion = null)
    {
        var screen = Runtime.Current.Screen;
        var (oldWidth, oldHeight, oldDpi) = (screen.Width, screen.Height, screen.Dpi);
        Entity? copy = null;
        try
        {
            screen.SetViewport(width, height, oldDpi);
            var live = window;
            if (window.IsTemplate)
            {
                var host = canvas ?? throw new ArgumentException("A template is checked under a canvas; none was given.", nameof(canvas));
                copy = Entity.Clone(window, host.Transform);
                live = copy;
            }
            Runtime.Current.System<UiSystem>().Rebuild();
            var findings = new List<LayoutFinding>();
            var placed = new Placed();
            Visit(window, live, window.Name, new Vector2(width, height), false, null, findings, placed);
            OverRibbons(placed, findings);
            Sweep(live, motion, findings);
            return findings;
        }
        finally
        {
            if (copy is not null)
            {
                EngineObject.DestroyNow(copy);
            }
            screen.SetViewport(oldWidth, oldHeight, oldDpi);
            Runtime.Current.System<UiSystem>().Rebuild();
        }
    }

    /// <summary>Walks the source and the live tree together; they have the same shape.</summary>
    private static void Visit(Entity source, Entity live, string path, Vector2 screen, bool scrolled, Entity? content, List<LayoutFinding> findings, Placed placed)
    {
        if (!live.ActiveSelf)
        {
            return;
        }
        var label = live.GetComponent<UiLabel>();
        if (label is not null && label.Enabled && label.Font is not null && label.Text.Length > 0 && label.IsOverflowing)
        {
            findings.Add(new LayoutFinding(LayoutFault.ClippedText, path, $"\"{label.Text}\" needs more than {label.Rect.Size.X:0}x{label.Rect.Size.Y:0} at size {label.ResolvedFontSize:0}"));
        }
        var control = live.GetComponent<UiSelectable>();
        var view = live.GetComponent<UiScrollView>();
        if (Bounds(live) is var (lo, hi))
        {
            if ((control is not null || view is not null) && !scrolled)
            {
                OnScreen(lo, hi, path, screen, findings);
            }
            if (control is not null && !scrolled)
            {
                placed.Controls.Add((path, lo, hi));
            }
            if (live.Name == InterfaceKit.TitleRibbonName)
            {
                placed.Ribbons.Add((path, lo, hi));
            }
        }
        var handled = source.GetComponent<UiSelectable>();
        if (handled is not null)
        {
            Handlers(handled, path, findings);
        }
        content = view?.Content.OrNull()?.Entity ?? content;
        var t = live.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Entity;
            var childSource = ReferenceEquals(source, live) ? child : source.Transform.GetChild(i).Entity;
            var inContent = scrolled || ReferenceEquals(child, content);
            Visit(childSource, child, path + "/" + child.Name, screen, inContent, content, findings, placed);
        }
    }

    private static void OnScreen(Vector2 lo, Vector2 hi, string path, Vector2 screen, List<LayoutFinding> findings)
    {
        if (lo.X < -Slack || lo.Y < -Slack || hi.X > screen.X + Slack || hi.Y > screen.Y + Slack)
        {
            findings.Add(new LayoutFinding(LayoutFault.OffScreen, path, $"spans ({lo.X:0},{lo.Y:0})-({hi.X:0},{hi.Y:0}) on a {screen.X:0}x{screen.Y:0} screen"));
        }
    }

    /// <summary>The screen rectangle an entity's rect covers, or none for an entity without one.</summary>
    private static (Vector2 Lo, Vector2 Hi)? Bounds(Entity live)
    {
        var rect = live.GetComponent<UiRect>();
        if (rect is null)
        {
            return null;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var lo = Vector2.Min(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        var hi = Vector2.Max(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        return (lo, hi);
    }

    // A button over a ribbon hides one of its tails, so the title looks lopsided.
    private static void OverRibbons(Placed placed, List<LayoutFinding> findings)
    {
        foreach (var (controlPath, lo, hi) in placed.Controls)
        {
            foreach (var (ribbonPath, ribbonLo, ribbonHi) in placed.Ribbons)
            {
                var overlap = Vector2.Min(hi, ribbonHi) - Vector2.Max(lo, ribbonLo);
                if (overlap.X > Slack && overlap.Y > Slack)
                {
                    findings.Add(new LayoutFinding(LayoutFault.OverTitle, controlPath, $"lies {overlap.X:0} wide over {ribbonPath}"));
                }
            }
        }
    }

    private static void Handlers(UiSelectable control, string path, List<LayoutFinding> findings)
    {
        switch (control)
        {
            case UiButton b:
                Check(b.Clicked.Bindings, b.Clicked.ListenerCount, "click", path, findings);
                break;
            case UiToggle t:
                Check(t.ValueChanged.Bindings, t.ValueChanged.ListenerCount, "value change", path, findings);
                break;
            // A slider that cannot be moved only shows a value.
            case UiSlider { Interactable: true } s:
                Check(s.ValueChanged.Bindings, s.ValueChanged.ListenerCount, "value change", path, findings);
                break;
            case UiInputField f:
                Check(f.EditEnded.Bindings, f.EditEnded.ListenerCount + f.ValueChanged.ListenerCount + f.ValueChanged.Bindings.Count, "edit", path, findings);
                break;
        }
    }

    private static void Check(List<UiEventBinding> bindings, int listeners, string what, string path, List<LayoutFinding> findings)
    {
        if (bindings.Count == 0 && listeners == 0)
        {
            findings.Add(new LayoutFinding(LayoutFault.Unbound, path, $"nothing handles its {what}"));
            return;
        }
        foreach (var b in bindings)
        {
            if (!b.Target.Exists())
            {
                findings.Add(new LayoutFinding(LayoutFault.Unbound, path, $"its {what} is bound to a missing target"));
            }
            else if (!HasMethod(b.Target.GetType(), b.Method))
            {
                findings.Add(new LayoutFinding(LayoutFault.Unbound, path, $"its {what} is bound to '{b.Method}', which {b.Target.GetType().Name} lacks"));
            }
        }
    }

    private static bool HasMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name == name && m.GetParameters().Length <= 1)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The rectangles of the controls and title ribbons met on the walk, compared once it is over.</summary>
    private sealed class Placed
    {
        public readonly List<(string Path, Vector2 Lo, Vector2 Hi)> Controls = new();
        public readonly List<(string Path, Vector2 Lo, Vector2 Hi)> Ribbons = new();
    }
}
