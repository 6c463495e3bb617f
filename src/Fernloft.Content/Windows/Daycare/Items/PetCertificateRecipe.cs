/*
 * Lays out the certificate window with sample texts and icons, then stores the parts that differ
 * from pet to pet in the fields of its UI_Window_PetCertificate component. Make gets the panel,
 * root and window from the shared popup helper, fills the panel from top to bottom, and returns
 * the root rather than the panel. Favourite builds the two captioned rows and hands back the value
 * label of each.
 */
using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare.Items;

namespace Fernloft.Content.Windows.Daycare.Items;

/// <summary>The pet's certificate: its portrait with the rarity badge, its name, favourite toy and food, and its story.</summary>
public sealed class PetCertificateRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.PetCertificate;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_PetCertificate>(kit, parent, Id, new Vector2(480, 780), "Certificate", out var root, out var window);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_PetCertificate.BtnClicked_Close));

        var frame = kit.Inset(t, new Vector2(240, 240), "Portrait");
        frame.At(KitPlace.Top, new Vector2(0, -84), new Vector2(240, 240));
        var icon = ItemsKit.Image(kit, frame.Transform, "Pet", "icon_heart", new Vector2(210));
        icon.At(KitPlace.Center, Vector2.Zero, new Vector2(210));
        var badge = ItemsKit.Image(kit, frame.Transform, "Rarity", "icon_star", new Vector2(84));
        // The positive offsets push the badge out past the frame's top right corner.
        badge.At(KitPlace.TopRight, new Vector2(30, 24), new Vector2(84));

        var name = InterfaceKit.Label(t, "Sparky", kit.Title, UiAlignment.MiddleCenter, "Name");
        name.At(KitPlace.Top, new Vector2(0, -334), new Vector2(400, 58));

        // The rows start 72 apart and are 64 high, which leaves a gap of 8. Moving one means
        // shifting its neighbours by hand, since no layout component spaces them.
        var toy = Favourite(kit, t, "Favourite toy", "heart", "Squeaky ball", -396);
        var food = Favourite(kit, t, "Favourite food", "star", "Blueberry pancakes", -468);

        var story = kit.Inset(t, new Vector2(420, 190), "Story");
        story.At(KitPlace.Bottom, new Vector2(0, 40), new Vector2(420, 190));
        var bio = InterfaceKit.Label(story.Transform, "Sparky loves racing the morning breeze down the lane. Good dog, best friend.", kit.Body, UiAlignment.MiddleCenter, "Bio");
        bio.Fill(left: 22, bottom: 16, right: 22, top: 16);

        // The window holds its changeable parts through these fields, so a new one needs its field
        // set here too.
        window._petIcon = icon;
        window._rarityIcon = badge;
        window._nameText = name;
        window._toyText = toy;
        window._foodText = food;
        window._bioText = bio;
        return root;
    }

    /// <summary>
    /// The caption also names the row's node and stays fixed; only the value label is returned for
    /// later changes.
    /// </summary>
    private static UiLabel Favourite(InterfaceKit kit, Transform parent, string caption, string icon, string sample, float y)
    {
        var row = kit.Image(parent, caption, "row");
        row.RaycastTarget = false;
        row.At(KitPlace.Top, new Vector2(0, y), new Vector2(420, 64));
        kit.Icon(row.Transform, icon, 40).At(KitPlace.Left, new Vector2(14, 2), new Vector2(40));
        var title = InterfaceKit.Label(row.Transform, caption, kit.Small, UiAlignment.MiddleLeft, "Caption");
        title.At(KitPlace.Left, new Vector2(64, 4), new Vector2(140, 40));
        var value = InterfaceKit.Label(row.Transform, sample, kit.Body, UiAlignment.MiddleRight, "Value");
        // The insets leave 202 of the row's 420 units for the value, to the right of the caption.
        value.Fill(left: 200, bottom: 8, right: 18, top: 4);
        return value;
    }
}
