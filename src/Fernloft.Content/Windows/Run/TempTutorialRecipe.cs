using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>
/// The pages before the first run: how to change lanes, jump and slide, and pounce, each with the swipe or
/// click and the keys that do it, and one button that turns the page and, on the last, starts the run.
/// </summary>
public sealed class TempTutorialRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.TempTutorial;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_PagedWindow>(kit, parent, Id, new Vector2(470, 640), "How to play", out var root, out var window);
        window._backButtonBehavior = BackButtonBehavior.None;
        var t = panel.Transform;
        window._pages.Add(Page(kit, t, "Change lanes", new[] { 180f, 0f }, "Swipe left or right", "or press the Left and Right keys (A, D)"));
        window._pages.Add(Page(kit, t, "Jump and slide", new[] { 90f, -90f }, "Swipe up to jump, down to slide", "or press the Up and Down keys (W, S)"));
        window._pages.Add(Page(kit, t, "Catch a pet", null, "Tap or click when a wild pet runs in your lane", "or press Space"));
        for (var i = 1; i < window._pages.Count; i++)
        {
            window._pages[i]!.SetActive(false);
        }
        var next = KitPopup.Button(kit, t, "Next", KitButton.Main, 260, out var nextText);
        next.At(KitPlace.Bottom, new Vector2(0, 34), new Vector2(260, 88));
        next.Clicked.Bind(window, nameof(UI_PagedWindow.BtnClicked_Next));
        window._nextButtonText = nextText;
        window.selectOnOpen = next.Entity;
        return root;
    }

    /// <summary>A page: its heading, two arrows turned to the moves (or a star for the pounce), and the two ways to do it.</summary>
    private static Entity Page(InterfaceKit kit, Transform parent, string heading, float[]? arrows, string gesture, string keys)
    {
        var page = InterfaceKit.Node(parent, "Page " + heading);
        page.Fill(left: 30, bottom: 140, right: 30, top: 90);
        InterfaceKit.Label(page.Transform, heading, kit.Heading, UiAlignment.MiddleCenter, "Heading").At(KitPlace.Top, Vector2.Zero, new Vector2(400, 44));
        var art = kit.Inset(page.Transform, new Vector2(300, 190), "Art");
        art.RaycastTarget = false;
        art.At(KitPlace.Top, new Vector2(0, -56), new Vector2(300, 190));
        if (arrows is null)
        {
            kit.Icon(art.Transform, "star", 110).At(KitPlace.Center, Vector2.Zero, new Vector2(110));
        }
        else
        {
            for (var i = 0; i < arrows.Length; i++)
            {
                var arrow = kit.Icon(art.Transform, "arrow", 90);
                arrow.At(KitPlace.Center, new Vector2(i == 0 ? -70 : 70, 0), new Vector2(90));
                arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, arrows[i] * MathF.PI / 180f);
            }
        }
        // The two ways to do it follow the picture closely, so no empty band parts them from it.
        InterfaceKit.Label(page.Transform, gesture, kit.Body, UiAlignment.MiddleCenter, "Gesture").At(KitPlace.Top, new Vector2(0, -260), new Vector2(400, 70));
        InterfaceKit.Label(page.Transform, keys, kit.Small, UiAlignment.MiddleCenter, "Keys").At(KitPlace.Top, new Vector2(0, -330), new Vector2(400, 40));
        return page.Entity;
    }
}
