/*
 * Builds the continue offer as a tree of entities with a UI_Window_SaveMe on its root. Make goes
 * to the base recipe together with Id; it takes the frame, the opening motion and the window
 * component from RunWindowKit.Popup, then adds the parts to the panel and stores the bar, the
 * price and the two offer buttons in the window's fields. Clicks are bound by method name, so the
 * handlers must stay on UI_Window_SaveMe.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The continue offer: a heart, the time left as a shrinking bar, the emerald price on the main button, a video button and No thanks.</summary>
public sealed class SaveMeRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.SaveMeWindow;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_SaveMe>(kit, parent, Id, new Vector2(460, 560), "Keep going?", out var root, out var window);
        window._backButtonBehavior = BackButtonBehavior.Custom;
        var t = panel.Transform;
        kit.Icon(t, "heart", 116).At(KitPlace.Top, new Vector2(0, -104), new Vector2(116));
        var track = kit.Image(t, "Time left", "track");
        track.RaycastTarget = false;
        track.At(KitPlace.Top, new Vector2(0, -244), new Vector2(360, 32));
        // BarFill reads the track's height, so the track has to be sized first: 360 wide and 32
        // high leaves the fill an area 328 wide.
        window._progressBar = RunWindowKit.BarFill(kit, track.Transform, 0.7f);

        var pay = KitPopup.Button(kit, t, "", KitButton.Main, 260, out var payText);
        // At replaces the width of 260: the button now spans -180 to 20 from the panel's centre
        // and the video button 25 to 195, which leaves 5 units between them.
        pay.At(KitPlace.Top, new Vector2(-80, -330), new Vector2(200, 90));
        payText.Text = "5";
        payText.Fill(left: 100, bottom: 16, right: 30, top: 8);
        kit.Icon(pay.Transform, "emerald", 52).At(KitPlace.Left, new Vector2(34, 4), new Vector2(52));
        pay.Clicked.Bind(window, nameof(UI_Window_SaveMe.BtnClicked_SaveCurrency));
        window._saveCurrencyButton = pay;
        window._priceText = payText;

        var video = KitPopup.Button(kit, t, "Free", KitButton.Secondary, 200, out var videoText);
        video.At(KitPlace.Top, new Vector2(110, -330), new Vector2(170, 90));
        kit.Icon(video.Transform, "video", 44).At(KitPlace.Left, new Vector2(18, 4), new Vector2(44));
        videoText.Fill(left: 64, bottom: 16, right: 16, top: 8);
        video.Clicked.Bind(window, nameof(UI_Window_SaveMe.BtnPressed_SaveAd));
        window._saveAdButton = video;

        var no = KitPopup.Button(kit, t, "No thanks", KitButton.Secondary, 240, out _);
        no.At(KitPlace.Bottom, new Vector2(0, 34), new Vector2(240, 72));
        no.Clicked.Bind(window, nameof(UI_Window_SaveMe.BtnPressed_Quit));
        window.selectOnOpen = pay.Entity;
        return root;
    }
}
