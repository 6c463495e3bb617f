using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

public sealed partial class InterfaceKit
{
    /// <summary>
    /// An on/off switch: a pale track with its knob on the left, covered when on by a green track with
    /// the knob on the right (the toggle shows that cover only while on).
    /// </summary>
    public UiToggle Switch(Transform parent, bool on, string name = "Switch")
    {
        var track = Image(parent, name, "switch_off");
        track.Rect.Size = new Vector2(96, 52);
        Image(track.Transform, "Knob", "knob").At(KitPlace.Left, new Vector2(4, 2), new Vector2(44));
        var onTrack = Image(track.Transform, "On", "switch_on");
        onTrack.Rect.Stretch();
        Image(onTrack.Transform, "Knob", "knob").At(KitPlace.Right, new Vector2(-4, 2), new Vector2(44));
        var toggle = track.Entity.AddComponent<UiToggle>();
        toggle.TargetGraphic = track;
        toggle.Transition = ButtonTransition();
        toggle.Transition.HoverScale = 1f;
        toggle.Transition.PressedScale = 0.96f;
        toggle.Check = onTrack;
        toggle.Set(on, notify: false);
        onTrack.Entity.SetActive(on);
        return toggle;
    }

    /// <summary>A slider: a track, an orange fill up to the value, and a white knob that stays inside the track's ends.</summary>
    public UiSlider Slider(Transform parent, float value, float width = 240, string name = "Slider")
    {
        var track = Image(parent, name, "track");
        track.Rect.Size = new Vector2(width, 32);
        var slider = track.Entity.AddComponent<UiSlider>();
        slider.TargetGraphic = track;
        slider.Transition = new UiTransition { Hover = Color.White, Pressed = Color.White, Disabled = new Color(1f, 1f, 1f, 0.6f) };
        slider.Fill = FillIn(track.Transform);
        var handles = Node(track.Transform, "Handle area");
        handles.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-44, 0));
        var knob = Image(handles.Transform, "Knob", "knob");
        knob.Rect.Set(Vector2.Zero, new Vector2(0, 1), new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(44, 12));
        slider.Handle = knob.Rect;
        slider.Set(value, notify: false);
        PlaceFill(slider.Fill, slider.NormalizedValue);
        knob.Rect.AnchorMin = new Vector2(slider.NormalizedValue, 0);
        knob.Rect.AnchorMax = new Vector2(slider.NormalizedValue, 1);
        return slider;
    }

    /// <summary>A progress bar: a track and an orange fill showing a fraction.</summary>
    public KitBar Bar(Transform parent, float fraction, float width = 240, string name = "Bar")
    {
        var track = Image(parent, name, "track");
        track.RaycastTarget = false;
        track.Rect.Size = new Vector2(width, 32);
        var bar = track.Entity.AddComponent<KitBar>();
        bar.Fill = FillIn(track.Transform);
        bar.Value = fraction;
        return bar;
    }

    /// <summary>
    /// The fill of a track, inside an area one track-height short of the right end: the fill reaches a
    /// track height past its anchor, so its round end is never squeezed and it meets the right end at 1.
    /// </summary>
    private UiRect FillIn(Transform track)
    {
        var area = Node(track, "Fill area");
        area.Set(Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(-32, 0));
        var fill = Image(area.Transform, "Fill", "fill");
        fill.RaycastTarget = false;
        fill.Rect.Set(Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(32, 0));
        return fill.Rect;
    }

    internal static void PlaceFill(UiRect fill, float fraction)
    {
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(Math.Clamp(fraction, 0f, 1f), 1);
    }
}
