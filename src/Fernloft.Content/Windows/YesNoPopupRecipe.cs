/*
 * Builds a question popup on the shared popup frame, then attaches its window component to the
 * root and hands it the labels, tween names and buttons it works with. The window is added only
 * after the frame, message and buttons exist, because its fields and click bindings refer to them.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>The question popup: a title, a question, No on the left and Yes on the right.</summary>
public sealed class YesNoPopupRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = "UI_Window_YesNoPopup";

    /// <summary>Builds the popup under the parent and answers its root, which carries the window.</summary>
    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = KitPopup.Frame(kit, parent, Id, new Vector2(460, 400), "Are you sure?", out var root);
        var message = KitPopup.Message(kit, panel, "Do you want to do this now?", 128);
        var no = KitPopup.Button(kit, panel.Transform, "No", KitButton.Secondary, 180, out var noText)
            .At(new Vector2(0, 0), new Vector2(36, 34), new Vector2(180, 84));
        // Two 180 wide buttons and two 36 margins take 432 of the 460 width, leaving 28 between No
        // and Yes.
        var yes = KitPopup.Button(kit, panel.Transform, "Yes", KitButton.Main, 180, out var yesText)
            .At(new Vector2(1, 0), new Vector2(-36, 34), new Vector2(180, 84));
        KitPopup.OpenMotion(root, panel, "YesNoPopup_Open");
        var window = root.AddComponent<UI_Window_YesNoPopup>();
        // The message and button labels also sit under this panel, so the title must be the first
        // label the search meets.
        window._titleText = panel.Entity.GetComponentInChildren<UiLabel>();
        window._messageText = message;
        window._yesBtnText = yesText;
        window._noBtnText = noText;
        // Must match the name given to OpenMotion above.
        window._openTweenID = "YesNoPopup_Open";
        window._closeTweenID = "";
        window._destroyOnClose = false;
        window._uiLayer = UILayer.Popup;
        window.selectOnOpen = yes.Entity;
        yes.Clicked.Bind(window, nameof(UI_Window_YesNoPopup.BtnClicked_Yes));
        no.Clicked.Bind(window, nameof(UI_Window_YesNoPopup.BtnClicked_No));
        return root;
    }
}
