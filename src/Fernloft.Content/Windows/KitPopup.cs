using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// The frame shared by the game's popups: a scrim over the whole screen, a kit panel with a title ribbon,
/// and the open motion as a tween group on real time (the window closes by playing it backwards), so the
/// popups work while the game is frozen. Buttons share one click cooldown.
/// </summary>
public static class KitPopup
{
    /// <summary>A full-screen root under the parent, with its fading group, the scrim and a centred panel.</summary>
    public static UiImage Frame(InterfaceKit kit, Transform parent, string name, Vector2 size, string title, out Entity root)
    {
        var rect = InterfaceKit.Node(parent, name);
        rect.Stretch();
        root = rect.Entity;
        root.AddComponent<UiGroup>();
        InterfaceKit.Scrim(root.Transform);
        var panel = kit.Panel(root.Transform, size, "Window");
        kit.TitleRibbon(panel.Transform, title);
        return panel;
    }

    /// <summary>Pops the panel from small and fades the whole popup in, both under one group id.</summary>
    public static void OpenMotion(Entity root, UiImage panel, string groupId)
    {
        var pop = panel.Entity.AddComponent<TwynAnimator>();
        pop.animationType = TwynAnimator.AnimationType.Scale;
        pop.giveStartValue = true;
        pop.vec3ValueStart = new Vector3(0.7f, 0.7f, 1f);
        pop.vec3Value = Vector3.One;
        pop.duration = KitWindowTweens.OpenSeconds;
        pop.easeType = Fernloft.Engine.Tweening.Ease.OutBack;
        pop.ignoreTimeScale = true;
        pop.ID = groupId;
        var fade = root.AddComponent<TwynAnimator>();
        fade.animationType = TwynAnimator.AnimationType.Alpha_Auto;
        fade.fadeTarget = TwynAnimator.ColorTarget.CanvasGroup;
        fade.giveStartValue = true;
        fade.floatValueStart = 0f;
        fade.floatValue = 1f;
        fade.duration = KitWindowTweens.OpenSeconds * 0.6f;
        fade.ignoreTimeScale = true;
        fade.ID = groupId;
    }

    /// <summary>A kit button whose clicks go through the shared cooldown; its label is returned for the window to fill.</summary>
    public static VxButton Button(InterfaceKit kit, Transform parent, string text, KitButton kind, float width, out UiLabel label)
    {
        var plain = kit.Button(parent, text, kind, width: width);
        var entity = plain.Entity;
        var graphic = plain.TargetGraphic;
        var transition = plain.Transition;
        var interactable = plain.Interactable;
        EngineObject.DestroyNow(plain);
        var button = entity.AddComponent<VxButton>();
        button.TargetGraphic = graphic;
        button.Transition = transition;
        button.Interactable = interactable;
        label = entity.GetComponentInChildren<UiLabel>()!;
        return button;
    }

    /// <summary>The message under the ribbon, shrinking to fit its box.</summary>
    public static UiLabel Message(InterfaceKit kit, UiImage panel, string text, float bottom)
    {
        var label = InterfaceKit.Label(panel.Transform, text, kit.Body, UiAlignment.MiddleCenter, "Message");
        label.Fill(left: 40, bottom: bottom, right: 40, top: 84);
        return label;
    }
}
