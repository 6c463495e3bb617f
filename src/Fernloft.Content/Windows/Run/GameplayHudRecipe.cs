using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>
/// The run's HUD: score and coins on pills at the top, the pause button, the word's letters under them,
/// the lure icon, the vehicle's hits, the pounced pet's name and tag, and the white flash over all.
/// </summary>
public sealed class GameplayHudRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.GameplayHUD;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, Id);
        rect.Stretch();
        var root = rect.Entity;
        var window = root.AddComponent<UI_Window_GameplayHUD>();
        window._backButtonBehavior = BackButtonBehavior.None;

        var blackout = Entity.Create("Blackout", root.Transform).AddComponent<UiImage>();
        blackout.Color = new Color(0f, 0f, 0f, 1f);
        blackout.RaycastTarget = false;
        blackout.Rect.Stretch();
        blackout.Entity.SetActive(false);
        window._blackout = blackout.Entity;

        var normal = InterfaceKit.Node(root.Transform, "Panel");
        normal.Stretch();
        window._normalCanvasGroup = normal.Entity.AddComponent<UiGroup>();
        var n = normal.Transform;
        window._distanceText = Pill(kit, n, "star", "1,024", new Vector2(20, -18));
        window._coinsText = Pill(kit, n, "coin", "36", new Vector2(20, -78));
        var pause = RunWindowKit.IconButton(kit, n, "pause", 76);
        pause.At(KitPlace.TopRight, new Vector2(-52, -56), new Vector2(76));
        pause.Clicked.Bind(window, nameof(UI_Window_GameplayHUD.BtnClicked_Pause));

        var letters = InterfaceKit.Node(n, "Letters");
        letters.At(KitPlace.Top, new Vector2(0, -150), new Vector2(320, 56));
        var row = letters.Entity.AddComponent<UiHorizontalLayout>();
        row.Spacing = 4;
        row.ControlChildWidth = false;
        row.ControlChildHeight = false;
        row.ExpandChildWidth = false;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        window._letterParent = letters.Transform;
        var letterStyle = new KitText(kit.Title.Font, 44, KitPalette.Hex(0xFFD23F), kit.Title.Style);
        var letter = InterfaceKit.Label(n, "V", letterStyle, UiAlignment.MiddleCenter, "Letter");
        letter.Rect.Set(KitPlace.Center, KitPlace.Center, KitPlace.Center, Vector2.Zero, new Vector2(48, 56));
        letter.Entity.SetActive(false);
        window._letterPrefab = letter;

        var lureSpot = InterfaceKit.Node(n, "Lure");
        lureSpot.At(KitPlace.TopLeft, new Vector2(60, -170), new Vector2(80));
        var starburst = kit.Icon(lureSpot.Transform, "star", 120);
        starburst.At(KitPlace.Center, Vector2.Zero, new Vector2(120));
        starburst.Entity.SetActive(false);
        var lure = Daycare.Items.ItemsKit.Image(kit, lureSpot.Transform, "Icon", "icon_heart", new Vector2(80));
        lure.At(KitPlace.Center, Vector2.Zero, new Vector2(80));
        lure.Transform.LocalScale = Vector3.Zero;
        window._lureParent = lureSpot.Transform;
        window._lureIcon = lure;
        window._lureStarburst = starburst;

        var shield = kit.Image(n, "Vehicle", "counter");
        shield.RaycastTarget = false;
        shield.At(KitPlace.TopRight, new Vector2(-40, -134), new Vector2(100, 48));
        kit.Icon(shield.Transform, "armor", 48).At(KitPlace.Left, new Vector2(-4, 2), new Vector2(48));
        window._vehicleShieldText = InterfaceKit.Label(shield.Transform, "3", kit.Number, UiAlignment.MiddleRight, "Hits");
        window._vehicleShieldText.Fill(left: 48, bottom: 4, right: 16, top: 4);
        window._vehicleShieldGroup = shield.Entity.AddComponent<UiGroup>();
        shield.Entity.SetActive(false);

        root.AddComponent<UI_PowerupProgress>()._powerupProgressImages = PowerupBars(kit, n);
        window._powerupTimer = PowerupTimer(kit, n);

        var nameStyle = new KitText(kit.Title.Font, 48, KitPalette.White, kit.Title.Style);
        var target = InterfaceKit.Label(root.Transform, "Biscuit", nameStyle, UiAlignment.MiddleCenter, "Pounce target");
        target.At(KitPlace.Top, new Vector2(0, -230), new Vector2(460, 70));
        target.Transform.LocalScale = Vector3.Zero;
        window._pounceTargetNameText = target;
        var tag = Daycare.Items.ItemsKit.Image(kit, root.Transform, "Rarity tag", "icon_star", new Vector2(84));
        tag.At(KitPlace.Top, new Vector2(0, -300), new Vector2(84));
        tag.Transform.LocalScale = Vector3.Zero;
        window._rareTag = tag;

        var flash = Entity.Create("Flash", root.Transform).AddComponent<UiImage>();
        flash.Color = new Color(1f, 1f, 1f, 0f);
        flash.RaycastTarget = false;
        flash.Rect.Stretch();
        flash.Entity.SetActive(false);
        window._whiteFlash = flash;
        return root;
    }

    private static UiLabel Pill(InterfaceKit kit, Transform parent, string icon, string value, Vector2 offset)
    {
        var pill = kit.Image(parent, "Pill " + icon, "counter");
        pill.RaycastTarget = false;
        pill.Rect.Set(KitPlace.TopLeft, KitPlace.TopLeft, KitPlace.TopLeft, offset, new Vector2(190, 52));
        kit.Icon(pill.Transform, icon, 56).At(KitPlace.Left, new Vector2(-6, 2), new Vector2(56));
        var label = InterfaceKit.Label(pill.Transform, value, kit.Number, UiAlignment.MiddleRight, "Value");
        label.Fill(left: 56, bottom: 4, right: 18, top: 4);
        return label;
    }

    /// <summary>
    /// The countdown of the latest power-up on a pill under the vehicle's hits: a bar whose fill carries the
    /// kind's icon, one fill per kind named after it, and the seconds left beside it. Only the bar and its
    /// seconds hide while no power-up runs, so the pill is shown only while it counts.
    /// </summary>
    private static UI_PowerUpTimerController PowerupTimer(InterfaceKit kit, Transform parent)
    {
        const float height = 28;
        var node = InterfaceKit.Node(parent, "Power-up timer");
        node.Set(KitPlace.TopRight, KitPlace.TopRight, KitPlace.TopRight, new Vector2(-20, -206), new Vector2(210, 52));
        var timer = node.Entity.AddComponent<UI_PowerUpTimerController>();
        timer.showText = true;
        timer.startFlashPercent = 0.2f;
        timer.flashTime = 0.2f;
        // The slider is the pill itself, so the pill shows only while the countdown does.
        var pill = kit.Image(node.Transform, "Slider", "counter");
        pill.RaycastTarget = false;
        pill.Rect.Stretch();
        var slider = pill.Entity.AddComponent<UiSlider>();
        // A read-out only: the run sets it, the player cannot drag it.
        slider.Interactable = false;
        slider.Transition = new UiTransition { Disabled = Color.White };
        slider.TargetGraphic = pill;
        var track = kit.Image(pill.Transform, "Track", "track");
        track.RaycastTarget = false;
        track.Rect.Set(KitPlace.Left, KitPlace.Left, KitPlace.Left, new Vector2(22, 0), new Vector2(132, height));
        var area = InterfaceKit.Node(track.Transform, "Fill area");
        area.Set(Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(-height, 0));
        var kinds = new[] { ("MAGNET", "magnet"), ("ARMOR", "armor"), ("MULTIPLIER", "multiplier"), ("TRACTOR_BEAM", "tractor"), ("SPRING_SHOES", "spring"), ("SPEED_BOOST", "speed") };
        foreach (var (kind, icon) in kinds)
        {
            var fill = kit.Image(area.Transform, kind, "fill");
            fill.RaycastTarget = false;
            fill.Rect.Set(Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(height, 0));
            // The kind's icon rides the bar's round start, over the pill's left end as the other pills' icons do.
            kit.Icon(fill.Transform, icon, 48).At(KitPlace.Left, new Vector2(-34, 0), new Vector2(48));
            fill.Entity.SetActive(false);
            slider.Fill ??= fill.Rect;
        }
        var seconds = InterfaceKit.Label(pill.Transform, "10", kit.Number, UiAlignment.MiddleRight, "Seconds");
        seconds.Rect.Set(KitPlace.Right, KitPlace.Right, KitPlace.Right, new Vector2(-16, 2), new Vector2(44, 44));
        return timer;
    }

    /// <summary>
    /// One row per power-up kind down the left side, each its icon and a bar; position 0 (no power-up) stays
    /// empty. A row is the bar's fill area, one bar-height short of the track's end, so the fill, its direct
    /// child, keeps its round end and meets the end when full; the icon and the track hang off the row.
    /// </summary>
    private static List<UiImage?> PowerupBars(InterfaceKit kit, Transform parent)
    {
        const float height = 24;
        var column = InterfaceKit.Node(parent, "Power-ups");
        column.At(KitPlace.Left, new Vector2(66, 40), new Vector2(120, 6 * 46));
        var layout = column.Entity.AddComponent<UiVerticalLayout>();
        layout.Spacing = 22;
        layout.ControlChildWidth = false;
        layout.ControlChildHeight = false;
        layout.ExpandChildHeight = false;
        var images = new List<UiImage?> { null };
        foreach (var icon in new[] { "magnet", "armor", "multiplier", "tractor", "spring", "speed" })
        {
            var row = InterfaceKit.Node(column.Transform, "Bar " + icon);
            row.Size = new Vector2(140 - height, height);
            var track = kit.Image(row.Transform, "Track", "track");
            track.RaycastTarget = false;
            track.Rect.Set(Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(height, 0));
            kit.Icon(row.Transform, icon, 40).At(KitPlace.Left, new Vector2(-46, 0), new Vector2(40));
            var fill = kit.Image(row.Transform, "Fill", "fill");
            fill.RaycastTarget = false;
            fill.Rect.Set(Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(height, 0));
            images.Add(fill);
            row.Entity.SetActive(false);
        }
        return images;
    }
}
