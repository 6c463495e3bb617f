using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>The message popup: a title, a message and one OK button that answers and closes.</summary>
public sealed class OkPopupRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = "UI_Window_OkPopup";

    /// <summary>Builds the popup under the parent and answers its root, which carries the window.</summary>
    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = KitPopup.Frame(kit, parent, Id, new Vector2(440, 400), "Notice", out var root);
        var message = KitPopup.Message(kit, panel, "Something happened that you should know about.", 128);
        var ok = KitPopup.Button(kit, panel.Transform, "OK", KitButton.Main, 220, out var okText)
            .At(KitPlace.Bottom, new Vector2(0, 34), new Vector2(220, 84));
        KitPopup.OpenMotion(root, panel, "OkPopup_Open");
        var window = root.AddComponent<UI_Window_OkPopup>();
        window._rootLayout = panel.Rect;
        window._titleText = panel.Entity.GetComponentInChildren<Fernloft.Engine.UI.UiLabel>();
        window._messageText = message;
        window._okBtnText = okText;
        window._openTweenID = "OkPopup_Open";
        window._closeTweenID = "";
        window._destroyOnClose = false;
        window._uiLayer = UILayer.Popup;
        window.selectOnOpen = ok.Entity;
        ok.Clicked.Bind(window, nameof(UI_Window_OkPopup.BtnClicked_Ok));
        return root;
    }
}
