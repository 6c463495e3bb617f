/*
 * Builds the pause popup on the panel that RunWindowKit.Popup returns, with the scores at the top,
 * three objective rows in the middle and the buttons at the bottom. Objective builds one row and
 * passes its four changeable parts out straight into the window's fields, one set each for A, B
 * and C. The values given here are what the rows show until the window sets its own.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The pause window: best and current score, today's three objectives with their progress, a lures button, Quit and Resume.</summary>
public sealed class PauseRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.PauseWindow;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_Pause>(kit, parent, Id, new Vector2(480, 740), "Paused", out var root, out var window);
        var t = panel.Transform;
        window._highScoreText = RunWindowKit.ValueRow(kit, t, "Best", "12,480", "star", new Vector2(0, -100), 400);
        window._currentScoreText = RunWindowKit.ValueRow(kit, t, "This run", "3,215", "arrow", new Vector2(0, -168), 400);
        InterfaceKit.Label(t, "Today's missions", kit.Heading, UiAlignment.MiddleLeft, "Missions").At(KitPlace.Top, new Vector2(0, -236), new Vector2(400, 40));
        // Rows are 76 high and start 82 apart, so 6 stay free between them; a change to the row
        // height in Objective needs new y values here.
        Objective(kit, t, -288, "Jump over 20 fences", 0.4f, false, out window._objectiveAText, out window._objectiveACheckmark, out window._objectiveAProgressText, out window._objectiveAProgressFill);
        Objective(kit, t, -370, "Collect 300 coins", 1f, true, out window._objectiveBText, out window._objectiveBCheckmark, out window._objectiveBProgressText, out window._objectiveBProgressFill);
        Objective(kit, t, -452, "Catch a rare pet", 0f, false, out window._objectiveCText, out window._objectiveCCheckmark, out window._objectiveCProgressText, out window._objectiveCProgressFill);
        var lures = KitPopup.Button(kit, t, "Lures", KitButton.Secondary, 200, out _).Localized(LocalizationDefDefines.UI_LABEL_LURES);
        lures.At(KitPlace.Bottom, new Vector2(0, 132), new Vector2(200, 68));
        lures.Clicked.Bind(window, nameof(UI_Window_Pause.BtnClicked_Lures));
        window._lureBtn = lures.Entity;
        var quit = KitPopup.Button(kit, t, "Quit", KitButton.Secondary, 180, out _);
        quit.At(KitPlace.Bottom, new Vector2(-104, 36), new Vector2(180, 84));
        quit.Clicked.Bind(window, nameof(UI_Window_Pause.BtnClicked_Quit));
        var resume = KitPopup.Button(kit, t, "Resume", KitButton.Main, 200, out _);
        // Measured from the centre, Quit spans -194 to -14 and Resume 0 to 200, which leaves 14
        // between the unequal buttons.
        resume.At(KitPlace.Bottom, new Vector2(100, 36), new Vector2(200, 84));
        resume.Clicked.Bind(window, nameof(UI_Window_Pause.BtnClicked_Resume));
        window.selectOnOpen = resume.Entity;
        return root;
    }

    /// <summary>
    /// Progress sets the bar and the percentage, while done only shows the tick. Neither is worked
    /// out from the other, so the caller must pass a matching pair, such as 1 with true.
    /// </summary>
    private static void Objective(InterfaceKit kit, Transform parent, float y, string sample, float progress, bool done, out UiLabel? text, out Transform? check, out UiLabel? percent, out UiImage? fill)
    {
        var row = kit.Image(parent, "Objective", "row");
        row.RaycastTarget = false;
        row.At(KitPlace.Top, new Vector2(0, y), new Vector2(400, 76));
        text = InterfaceKit.Label(row.Transform, sample, kit.Body, UiAlignment.MiddleLeft, "Text");
        // The bottom inset of 30 leaves room for the bar, which is 20 high and set 10 up, and the
        // right inset of 60 keeps long text off the tick.
        text.Fill(left: 20, bottom: 30, right: 60, top: 6);
        var tick = kit.Icon(row.Transform, "tick", 40);
        tick.At(KitPlace.Right, new Vector2(-14, 10), new Vector2(40));
        // The tick is built for unfinished objectives too, only switched off, so the window has a
        // transform to show later.
        tick.Entity.SetActive(done);
        check = tick.Transform;
        var bar = kit.Image(row.Transform, "Progress", "track");
        bar.RaycastTarget = false;
        // Centred 40 to the left in the 400 row, the bar spans 20 to 300: it starts level with the
        // text and leaves 100 on the right for the percentage.
        bar.At(KitPlace.Bottom, new Vector2(-40, 10), new Vector2(280, 20));
        fill = RunWindowKit.BarFill(kit, bar.Transform, progress);
        // The cast drops the fraction, so 0.4 reads 40% and 0.999 reads 99%; an unfinished
        // objective is not rounded up to 100%.
        percent = InterfaceKit.Label(row.Transform, ((int)(progress * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", kit.Small, UiAlignment.MiddleRight, "Percent");
        percent.At(new Vector2(1f, 0f), new Vector2(-14, 4), new Vector2(80, 28));
    }
}
