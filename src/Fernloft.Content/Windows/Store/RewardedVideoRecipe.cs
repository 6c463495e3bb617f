using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Store;

namespace Fernloft.Content.Windows.Store;

/// <summary>
/// The rewarded video card: a little scene in a screen well (a spinning star over a coin, an emerald and a
/// key that bob in turn), a line saying the video is the game's own, the time left as a filling bar with
/// its count, and Skip. The scrim under it takes every tap while it plays.
/// </summary>
public sealed class RewardedVideoRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.RewardedVideo;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_RewardedVideo>(kit, parent, Id, new Vector2(460, 640), "Video break", out var root, out var window);
        window._backButtonBehavior = BackButtonBehavior.Custom;
        var t = panel.Transform;

        var screen = kit.Inset(t, new Vector2(380, 240), "Screen");
        screen.RaycastTarget = false;
        screen.At(KitPlace.Top, new Vector2(0, -100), new Vector2(380, 240));
        var star = kit.Icon(screen.Transform, "star", 110);
        // Placed by its middle, which it turns about, so its points stay inside the well.
        star.At(KitPlace.Center, new Vector2(0, 47), new Vector2(110));
        window._spinner = star.Transform;
        var icons = new[] { "coin", "emerald", "key" };
        for (var i = 0; i < icons.Length; i++)
        {
            var spot = InterfaceKit.Node(screen.Transform, "Spot " + icons[i]);
            spot.At(KitPlace.Bottom, new Vector2((i - 1) * 110, 22), new Vector2(72));
            var actor = kit.Icon(spot.Transform, icons[i], 64);
            actor.At(KitPlace.Center, Vector2.Zero, new Vector2(64));
            window._actors.Add(actor.Rect);
        }

        var caption = InterfaceKit.Label(t, "A short video of our own. No ads network is used.", kit.Body, UiAlignment.MiddleCenter, "Caption");
        caption.At(KitPlace.Top, new Vector2(0, -350), new Vector2(400, 64));

        var track = kit.Image(t, "Time played", "track");
        track.RaycastTarget = false;
        track.At(KitPlace.Top, new Vector2(0, -426), new Vector2(360, 32));
        window._progressBar = RunWindowKit.BarFill(kit, track.Transform, 0.4f);
        var count = InterfaceKit.Label(t, "Reward in 4", kit.Heading, UiAlignment.MiddleCenter, "Count");
        count.At(KitPlace.Top, new Vector2(0, -466), new Vector2(360, 44));
        window._countdownText = count;

        var skip = KitPopup.Button(kit, t, "Skip, no reward", KitButton.Secondary, 280, out _);
        skip.At(KitPlace.Bottom, new Vector2(0, 34), new Vector2(280, 72));
        skip.Clicked.Bind(window, nameof(UI_Window_RewardedVideo.BtnClicked_Skip));
        window.selectOnOpen = skip.Entity;
        return root;
    }
}
