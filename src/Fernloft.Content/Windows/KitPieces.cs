namespace Fernloft.Content.Windows;

/// <summary>The interface kit's sprites: every SVG under content/ui, with the size and borders it is cut at.</summary>
public static class KitPieces
{
    /// <summary>Icons named here draw as <c>icon_NAME.svg</c>.</summary>
    public static readonly string[] IconNames =
    {
        "coin", "emerald", "key",
        "play", "pause", "settings", "close", "back", "arrow", "shop", "daycare", "missions", "chest",
        "music", "sound", "video", "info", "lock", "tick", "star", "burst", "heart",
        "magnet", "armor", "multiplier", "tractor", "spring", "speed",
        "gift", "chest_gold", "paw", "star_empty", "rare", "superrare", "car", "account",
        "sort_recent_first", "sort_recent_last", "sort_az", "sort_za", "sort_type_az", "sort_type_za", "sort_rare_first", "sort_rare_last", "sort_upgraded_first", "sort_upgraded_last", "crown",
    };

    public static IReadOnlyList<KitPiece> All { get; } = Build();

    private static KitPiece[] Build()
    {
        // Buttons keep a middle band of two units: a band squeezed into a shorter button makes the renderer
        // pick a blurrier mip level there, which smudges the edges into grey marks.
        var pieces = new List<KitPiece>
        {
            KitPiece.Sliced("panel", 96, 96, 36),
            KitPiece.Sliced("panel_inset", 64, 64, 22),
            KitPiece.Sliced("row", 64, 64, 22),
            KitPiece.Sliced("ribbon", 160, 72, 36, 24, 36, 24),
            KitPiece.Sliced("button_main", 96, 96, 34, 42, 34, 52),
            KitPiece.Sliced("button_secondary", 96, 96, 34, 42, 34, 52),
            KitPiece.Sliced("button_disabled", 96, 96, 34, 42, 34, 52),
            new("button_round", new(96, 96)),
            KitPiece.Sliced("tab_on", 96, 80, 28, 4, 28, 30),
            KitPiece.Sliced("tab_off", 96, 80, 28, 4, 28, 30),
            KitPiece.Sliced("switch_off", 96, 56, 28, 0, 28, 0),
            KitPiece.Sliced("switch_on", 96, 56, 28, 0, 28, 0),
            KitPiece.Sliced("track", 64, 32, 16, 0, 16, 0),
            KitPiece.Sliced("fill", 64, 32, 16, 0, 16, 0),
            KitPiece.Sliced("counter", 64, 48, 24, 0, 24, 0),
            KitPiece.Sliced("badge", 48, 48, 24, 0, 24, 0),
            new("knob", new(48, 48)),
        };
        foreach (var icon in IconNames)
        {
            pieces.Add(KitPiece.Icon("icon_" + icon));
        }
        return pieces.ToArray();
    }
}
