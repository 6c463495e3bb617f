using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Content.Windows.Progress;

/// <summary>
/// The treasure chests: the golden chest on top, opened with three keys, and below it the chest found on
/// the track with its count, opened with a key (or a video beside it), or a hint to find one when there
/// is none. Each chest has its opening clip, sparkles and sound.
/// </summary>
public sealed class TreasureRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.Treasure;

    private const float SideButtonScale = 0.85f;
    private const float SideButtonWidth = 150f;
    private const float SideButtonY = -112f;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_Treasure>(kit, parent, Id, new Vector2(530, 760), "Treasure", out var root, out var window);
        panel.Rect.AnchoredPosition = new Vector2(0, -40);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_Treasure.BtnClicked_Close));

        var premium = kit.Inset(t, new Vector2(510, 300), "Golden chest");
        premium.RaycastTarget = false;
        premium.At(KitPlace.Center, new Vector2(0, 160), new Vector2(510, 300));
        // The caption sits high in the well and the sparkles on a flat ring about the chest, so neither the
        // opening's swell nor its stars reach the caption's letters.
        ProgressWindowKit.Caption(kit, premium.Transform, "Golden chest", new Vector2(0, 126));
        window._premiumFXGroup = ProgressWindowKit.Sparkles(kit, premium.Transform, "Golden sparkles", 150, 8, new Vector2(0, 16), 68);
        var golden = kit.Icon(premium.Transform, "chest_gold", 136);
        golden.At(KitPlace.Center, new Vector2(0, 16), new Vector2(136));
        window._premiumChestAnimation = ProgressWindowKit.ChestAnimation(golden.Entity, "PremiumChestOpen");
        window._premiumChestSound = ProgressWindowKit.Sound(premium.Transform, "ChestPremium");
        var open3 = ProgressWindowKit.IconTextButton(kit, premium.Transform, "3", "key", KitButton.Main, 170, 80);
        open3.At(KitPlace.Center, new Vector2(0, -108), new Vector2(170, 80));
        open3.Clicked.Bind(window, nameof(UI_Window_Treasure.BtnClicked_PremiumChestUnlock));

        var standard = kit.Inset(t, new Vector2(510, 330), "Track chest");
        standard.RaycastTarget = false;
        standard.At(KitPlace.Center, new Vector2(0, -185), new Vector2(510, 330));
        ProgressWindowKit.Caption(kit, standard.Transform, "Chests from the track", new Vector2(0, 133));
        window._standardFXGroup = ProgressWindowKit.Sparkles(kit, standard.Transform, "Sparkles", 95, 6);
        var chest = kit.Icon(standard.Transform, "chest", 150);
        chest.At(KitPlace.Center, new Vector2(0, 25), new Vector2(150));
        window._standardChest = chest.Entity;
        window._standardChestAnimation = ProgressWindowKit.ChestAnimation(chest.Entity, "StandardChestOpen");
        window._standardChestSound = ProgressWindowKit.Sound(standard.Transform, "ChestStandard");
        var count = kit.Badge(standard.Transform, "3");
        count.At(KitPlace.Center, new Vector2(70, 90), new Vector2(52, 44));
        window._standardChestCountIcon = count;
        window._standardChestCountText = count.Entity.GetComponentInChildren<UiLabel>();

        var none = kit.Icon(standard.Transform, "chest", 130);
        none.Color = new Color(0.55f, 0.5f, 0.45f, 0.45f);
        none.At(KitPlace.Center, new Vector2(0, 30), new Vector2(130));
        var hint = InterfaceKit.Label(none.Transform, "Find chests on the track to open them here!", kit.Body, UiAlignment.MiddleCenter, "Hint");
        hint.At(KitPlace.Bottom, new Vector2(0, -110), new Vector2(400, 70));
        none.Entity.SetActive(false);
        window._noStandardChestImage = none;

        // The window sets the two buttons 190 to either side of the middle; in a drawn-down row they are wide
        // enough for their word and still end inside the well's rim.
        var row = InterfaceKit.Node(standard.Transform, "Chest buttons");
        row.Stretch();
        row.Transform.LocalScale = new Vector3(SideButtonScale, SideButtonScale, 1f);
        var key = ProgressWindowKit.IconTextButton(kit, row.Transform, "1", "key", KitButton.Main, SideButtonWidth, 80);
        key.At(KitPlace.Center, new Vector2(UI_Window_Treasure.KeyButtonSideX, SideButtonY / SideButtonScale), new Vector2(SideButtonWidth, 80));
        key.Clicked.Bind(window, nameof(UI_Window_Treasure.BtnClicked_StandardChestUnlock));
        window._standardChestKeyBtn = KitPlace.RectOf(key);
        var video = ProgressWindowKit.IconTextButton(kit, row.Transform, "Free", "video", KitButton.Secondary, SideButtonWidth, 80);
        video.At(KitPlace.Center, new Vector2(UI_Window_Treasure.VideoButtonSideX, SideButtonY / SideButtonScale), new Vector2(SideButtonWidth, 80));
        video.Clicked.Bind(window, nameof(UI_Window_Treasure.BtnClicked_StandardChestAdUnlock));
        window._standardChestAdBtn = video.Entity;
        return root;
    }
}
