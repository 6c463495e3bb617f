using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>The reset popup: a titled panel with the fault's message and the button that boots the game again, above everything.</summary>
public static class ResetPopupArt
{
    public const string Title = "Hold on";

    public static Entity Build(InterfaceKit kit)
    {
        var canvas = Scenes.SceneKit.Canvas("UI_Reset", 100);
        var root = canvas.Transform;
        var error = InterfaceKit.Node(root, "GroupError");
        error.Stretch();
        InterfaceKit.Scrim(error.Transform);
        var panel = kit.Panel(error.Transform, new Vector2(460, 360));
        // One title for every message the popup shows (no connection, an update, a restart on its way).
        kit.TitleRibbon(panel.Transform, Title);
        var message = InterfaceKit.Label(panel.Transform, "", kit.Body, name: "Message");
        message.Rect.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(-60, -160));
        var button = kit.Button(panel.Transform, "Retry");
        button.Entity.GetComponent<Engine.UI.UiRect>()!.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(220, 84));
        var popup = canvas.Entity.AddComponent<UI_Reset>();
        popup.groupError = error.Entity;
        popup.groupButton = button.Entity;
        popup.labelButton = button.Entity.GetComponentInChildren<Engine.UI.UiLabel>();
        popup.labelMessage = message;
        button.Clicked.Bind(popup, nameof(UI_Reset.BtnClicked_Button));
        error.Entity.SetActive(false);
        return canvas.Entity;
    }
}
