using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;

namespace Fernloft.Content.Windows.Daycare;

/// <summary>
/// The daycare's overlay: the close button in the top right, where every window has it, round arrows at
/// the sides to walk between the stations, and a big button at the bottom that opens the station's window,
/// with a "New!" badge on it at the pet station while a caught pet waits to be seen.
/// </summary>
public sealed class DaycareMenuRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.DaycareMenu;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, Id);
        rect.Stretch();
        var root = rect.Entity;
        var window = root.AddComponent<UI_Window_DaycareMenu>();
        // Back leaves the daycare through the window's own handler, not by closing the overlay.
        window._backButtonBehavior = BackButtonBehavior.Custom;

        window._closeBtn = DaycareWindowKit.Round(kit, root.Transform, "close", 80, KitPlace.TopRight, new Vector2(-56, -150), window, nameof(UI_Window_DaycareMenu.BtnClicked_Back)).Entity;
        window._leftArrow = DaycareWindowKit.Round(kit, root.Transform, "arrow", 84, KitPlace.Left, new Vector2(56, 60), window, nameof(UI_Window_DaycareMenu.BtnClicked_NavLeft)).Entity;
        // The kit's arrow points right; the left one is its mirror.
        window._leftArrow.Transform.GetChild(0).LocalScale = new Vector3(-1f, 1f, 1f);
        window._rightArrow = DaycareWindowKit.Round(kit, root.Transform, "arrow", 84, KitPlace.Right, new Vector2(-56, 60), window, nameof(UI_Window_DaycareMenu.BtnClicked_NavRight)).Entity;

        var tab = KitPopup.Button(kit, root.Transform, "Choose", KitButton.Main, 260, out _);
        tab.At(KitPlace.Bottom, new Vector2(0, 90), new Vector2(260, 96));
        tab.Clicked.Bind(window, nameof(UI_Window_DaycareMenu.BtnClicked_WindowTab));
        window._windowTab = tab.Entity;
        window.selectOnOpen = tab.Entity;

        var indicator = InterfaceKit.Node(tab.Transform, "New pet");
        indicator.At(KitPlace.TopRight, new Vector2(-6, -2), new Vector2(80, 40));
        var badge = kit.Badge(indicator.Transform, "New!");
        badge.At(KitPlace.Center, Vector2.Zero, badge.Rect.Size);
        badge.Transform.LocalEulerAngles = new Vector3(0f, 0f, -12f);
        indicator.Entity.AddComponent<UI_NewPetIndicator>()._newIcon = badge;
        window._newPetIndicator = indicator.Entity;
        return root;
    }
}
