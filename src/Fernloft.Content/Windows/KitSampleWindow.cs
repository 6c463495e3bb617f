/*
 * Builds the settings window in code: Build makes the root, scrim and panel, then Fill creates the
 * controls and stores them in the properties. Rows go into one vertical layout, so the order of
 * calls in Fill is their order down the window. Listeners copy switch and slider changes into
 * Values as they happen, so Save only counts the click and closes, while Restore resets the
 * controls and leaves the window open.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// A settings window made only of kit pieces, the kit's showcase and the layout check's reference: a
/// ribbon title, a close button, two currency counters, music and sound switches and volume sliders, a
/// list of twenty missions, and a secondary and a main button. Its controls write to <see cref="Values"/>.
/// </summary>
public sealed class KitSampleWindow
{
    public const float Width = 480;
    public const float Height = 860;

    private KitSampleWindow(Entity root, UiImage panel)
    {
        Root = root;
        Panel = panel;
    }

    /// <summary>The scrim and the window together, filling the parent.</summary>
    public Entity Root { get; }

    /// <summary>The window itself, which the open and close motions move.</summary>
    public UiImage Panel { get; }

    /// <summary>
    /// Null until Fill assigns it, like the other controls; the constructor is private and Build
    /// runs Fill before returning, so callers get them all set.
    /// </summary>
    public UiToggle Music { get; private set; } = null!;

    public UiToggle Sound { get; private set; } = null!;

    public UiSlider MusicVolume { get; private set; } = null!;

    public UiSlider SoundVolume { get; private set; } = null!;

    public UiScrollView Missions { get; private set; } = null!;

    public UiButton Save { get; private set; } = null!;

    public UiButton Restore { get; private set; } = null!;

    public UiButton Close { get; private set; } = null!;

    public KitSampleValues Values { get; } = new();

    public static KitSampleWindow Build(InterfaceKit kit, Transform parent)
    {
        var root = InterfaceKit.Node(parent, "Settings");
        root.Stretch();
        InterfaceKit.Scrim(root.Transform);
        var panel = kit.Panel(root.Transform, new Vector2(Width, Height), "Window");
        var window = new KitSampleWindow(root.Entity, panel);
        window.Fill(kit);
        return window;
    }

    private void Fill(InterfaceKit kit)
    {
        var t = Panel.Transform;
        kit.TitleRibbon(t, "Settings");
        // Anchored by its own top right corner, so the offset pushes it 22 units out past the
        // panel's corner.
        Close = kit.IconButton(t, "close", 68).At(KitPlace.TopRight, new Vector2(22, 22), new Vector2(68));
        Close.Clicked.AddListener(() => KitWindowTweens.Close(Root));

        var column = InterfaceKit.Node(t, "Body");
        // Insets of 28 left, right and bottom and 72 on top, which clears the ribbon: 480 x 860
        // leaves 424 x 760. The eight rows take 664 and their seven gaps of 12 take 84, 748 in
        // all, so a taller or extra row soon overflows.
        column.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0, -22), new Vector2(-56, -100));
        var layout = column.Entity.AddComponent<UiVerticalLayout>();
        layout.Spacing = 12;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = false;
        layout.ExpandChildHeight = false;
        var c = column.Transform;

        var wallet = Row(c, "Wallet", 52);
        kit.CurrencyCounter(wallet, "coin", 12450, 190).At(KitPlace.Left, new Vector2(10, 0), new Vector2(190, 48));
        kit.CurrencyCounter(wallet, "emerald", 86, 150).At(KitPlace.Right, Vector2.Zero, new Vector2(150, 48));

        Music = SwitchRow(kit, c, "music", "Music", true);
        // Added after the switch has its starting state, so that state does not reach Values this
        // way; the starting values here must match the defaults in KitSampleValues.
        Music.ValueChanged.AddListener(on => Values.Music = on);
        Sound = SwitchRow(kit, c, "sound", "Sound", true);
        Sound.ValueChanged.AddListener(on => Values.Sound = on);
        MusicVolume = SliderRow(kit, c, "Music volume", 0.7f);
        MusicVolume.ValueChanged.AddListener(v => Values.MusicVolume = v);
        SoundVolume = SliderRow(kit, c, "Sound volume", 0.45f);
        SoundVolume.ValueChanged.AddListener(v => Values.SoundVolume = v);

        InterfaceKit.Label(Row(c, "Missions heading", 34), "Missions", kit.Heading, UiAlignment.MiddleLeft, "Heading");
        Missions = kit.ScrollList(Row(c, "Missions", 258), new Vector2(100, 258));
        Missions.Fill();
        for (var i = 1; i <= 20; i++)
        {
            // Missions 1 to 6 show a tick, 7 to 9 a star and 10 to 20 a lock.
            var done = i <= 6;
            kit.ListRow(Missions, MissionText(i), done ? "tick" : i <= 9 ? "star" : "lock", InterfaceKit.FormatAmount(i * 250));
        }

        var buttons = Row(c, "Buttons", 88);
        Restore = kit.Button(buttons, "Restore", KitButton.Secondary, width: 196).At(KitPlace.Left, Vector2.Zero, new Vector2(196, 84));
        Restore.Clicked.AddListener(RestoreDefaults);
        Save = kit.Button(buttons, "Save", KitButton.Main, "tick", width: 196).At(KitPlace.Right, Vector2.Zero, new Vector2(196, 84));
        Save.Clicked.AddListener(() =>
        {
            Values.Saved++;
            KitWindowTweens.Close(Root);
        });
    }

    /// <summary>
    /// Sets the controls and not Values, which follows only through their ValueChanged listeners.
    /// The numbers repeat the starting values in Fill, so change both together.
    /// </summary>
    private void RestoreDefaults()
    {
        Music.IsOn = true;
        Sound.IsOn = true;
        MusicVolume.Value = 0.7f;
        SoundVolume.Value = 0.45f;
    }

    /// <summary>
    /// The remainder by four picks the wording: 4 gives "Pounce on 2 pets", 5 "Run 500 metres", 6
    /// "Collect 300 coins" and 7 "Jump 21 times".
    /// </summary>
    private static string MissionText(int i) => (i % 4) switch
    {
        0 => "Pounce on " + (i / 2) + " pets",
        1 => "Run " + (i * 100) + " metres",
        2 => "Collect " + (i * 50) + " coins",
        _ => "Jump " + (i * 3) + " times",
    };

    private static Transform Row(Transform column, string name, float height)
    {
        var row = InterfaceKit.Node(column, name);
        // Only the height matters in the column, whose layout controls the width.
        row.Size = new Vector2(100, height);
        return row.Transform;
    }

    private static UiToggle SwitchRow(InterfaceKit kit, Transform column, string icon, string text, bool on)
    {
        var row = Row(column, text, 60);
        kit.Icon(row, icon, 46).At(KitPlace.Left, Vector2.Zero, new Vector2(46));
        // Leaves 14 units clear beside the 46-wide icon and the 96-wide switch.
        InterfaceKit.Label(row, text, kit.Body, UiAlignment.MiddleLeft).Fill(left: 60, right: 110);
        return kit.Switch(row, on, text + " switch").At(KitPlace.Right, Vector2.Zero, new Vector2(96, 52));
    }

    private static UiSlider SliderRow(InterfaceKit kit, Transform column, string text, float value)
    {
        var row = Row(column, text, 56);
        // The slider takes 220 units plus its inset of 6, so 232 keeps the text 6 short of it.
        InterfaceKit.Label(row, text, kit.Body, UiAlignment.MiddleLeft).Fill(right: 232);
        return kit.Slider(row, value, 220, text + " slider").At(KitPlace.Right, new Vector2(-6, 0), new Vector2(220, 32));
    }
}
