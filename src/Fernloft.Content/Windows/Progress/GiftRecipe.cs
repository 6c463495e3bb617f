using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Content.Windows.Progress;

/// <summary>
/// The gift: under a "You got a gift!" ribbon, the text naming it, its large icon with sparkles behind,
/// the amount beside a small icon, and one big Collect button. A pet's name takes the amount's place.
/// </summary>
public sealed class GiftRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.Gift;

    /// <summary>The small icon's side, a little under the pill's height of 60.</summary>
    public const float SmallIcon = 44;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_Gift>(kit, parent, Id, new Vector2(480, 740), "You got a gift!", out var root, out var window);
        var t = panel.Transform;
        window._titleText = root.GetComponentInChildren<UiLabel>();
        window._giftMessageText = InterfaceKit.Label(t, "A heap of coins!", kit.Heading, UiAlignment.MiddleCenter, "Message");
        window._giftMessageText.At(KitPlace.Center, new Vector2(0, 225), new Vector2(420, 56));

        var glow = ProgressWindowKit.Sparkles(kit, t, "Sparkles", 150, 8);
        glow.SetActive(true);
        KitPlace.RectOf(glow.GetComponent<UiRect>()!).Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 10), new Vector2(300));
        window._giftIconLarge = LoadedIcon(ProgressWindowKit.VxIcon(kit, t, "Large icon", "coin", 240));
        window._giftIconLarge.At(KitPlace.Center, new Vector2(0, 10), new Vector2(240));

        var quantity = kit.Image(t, "Quantity", "counter");
        quantity.RaycastTarget = false;
        quantity.At(KitPlace.Center, new Vector2(0, -175), new Vector2(220, 60));
        window._quantityGroup = quantity.Entity;
        // The small icon sits wholly inside the pill's left end: a key's bow or a chest's corner would
        // otherwise poke out past the rim, where a coin's round edge hid the overhang.
        window._giftIconSmall = LoadedIcon(ProgressWindowKit.VxIcon(kit, quantity.Transform, "Small icon", "coin", SmallIcon));
        window._giftIconSmall.At(KitPlace.Left, new Vector2(10, 0), new Vector2(SmallIcon));
        window._giftQuantityText = InterfaceKit.Label(quantity.Transform, "x 500", kit.Number, UiAlignment.MiddleCenter, "Amount");
        window._giftQuantityText.Fill(left: 64, bottom: 4, right: 16, top: 4);

        var collect = KitPopup.Button(kit, t, "Collect", KitButton.Main, 260, out _);
        collect.At(KitPlace.Bottom, new Vector2(0, 30), new Vector2(260, 88));
        collect.Clicked.Bind(window, nameof(UI_Window_Gift.BtnClicked_Close));
        window.selectOnOpen = collect.Entity;
        return root;
    }

    // The window fetches every gift's icons as it opens: until they come the places stay empty, where a
    // picture in the template would show a coin for a moment before a pet or a key.
    private static VxImage LoadedIcon(VxImage image)
    {
        image.m_Sprite = null;
        image.sprite = null;
        image.m_UseBundledImage = true;
        return image;
    }
}
