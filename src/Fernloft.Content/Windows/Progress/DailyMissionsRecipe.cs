/*
 * Builds the daily mission window and hands its parts to UI_Window_DailyMissions. Make places two
 * groups over the same upper area, the present and the claimed message, and starts with the
 * message hidden. It then calls Objective for rows A, B and C; the method returns the description
 * label and passes six more parts out, which Make stores in the fields of the same letter. Clicks
 * go to the window's methods by name, and the window holds the references it needs to switch
 * groups, ticks, buttons and paws.
 */
using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Content.Windows.Progress;

/// <summary>
/// Today's mission: the gift on top (wrapped, bouncing with a Claim button once all three are done, or a
/// thank-you once claimed) and the three objectives below, each with its progress and an emerald button
/// that completes it at once, or a paw once it is done.
/// </summary>
public sealed class DailyMissionsRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.DailyMissions;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_DailyMissions>(kit, parent, Id, new Vector2(510, 780), "Daily mission", out var root, out var window);
        panel.Rect.AnchoredPosition = new Vector2(0, -40);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_DailyMissions.BtnClicked_Close));

        var present = InterfaceKit.Node(t, "Present");
        present.At(KitPlace.Center, new Vector2(0, 215), new Vector2(470, 250));
        window._groupPresent = present.Entity;
        // Created before the gift so that the stars lie behind it.
        window._openFX = ProgressWindowKit.Sparkles(kit, present.Transform, "Open sparkles", 100, 8);
        // Sized so the opening's swell keeps off the ribbon above and the line below.
        var gift = kit.Icon(present.Transform, "gift", 120);
        gift.At(KitPlace.Center, new Vector2(0, 30), new Vector2(120));
        // The clip names come from the window class, so the clips built here carry the names the
        // window knows. The player gets no default clip.
        window._giftAnimation = ProgressWindowKit.GiftAnimation(gift.Entity, UI_Window_DailyMissions.BounceClip, UI_Window_DailyMissions.OpenClip);
        var goal = ProgressWindowKit.Caption(kit, present.Transform, "Finish all three for today's gift", new Vector2(0, -75), 450);
        goal.Entity.Name = "Goal";

        // A child of the present, so hiding _groupPresent takes the bar and the Claim button with
        // it. It is created after the goal line because its bar has to lie on top of that line.
        var completed = InterfaceKit.Node(present.Transform, "Completed");
        completed.Stretch();
        // Covers the "finish all three" line, which has nothing more to ask once all three are done.
        var bar = kit.Image(completed.Transform, "Complete bar", "row");
        bar.RaycastTarget = false;
        // Hides the goal line whole: the caption is 450 wide and spans -97 to -53, while the bar
        // is 460 wide and spans -110 to -40.
        bar.At(KitPlace.Center, new Vector2(0, -75), new Vector2(460, 70));
        var claim = KitPopup.Button(kit, completed.Transform, "Claim", KitButton.Main, 220, out _);
        claim.At(KitPlace.Center, new Vector2(0, -80), new Vector2(220, 80));
        claim.Clicked.Bind(window, nameof(UI_Window_DailyMissions.BtnClicked_ClaimReward));
        completed.Entity.SetActive(false);
        window._groupCompleted = completed.Entity;

        var claimed = InterfaceKit.Node(t, "Claimed");
        // Same place and size as the present group, so the two would overlap if both were shown.
        claimed.At(KitPlace.Center, new Vector2(0, 215), new Vector2(470, 250));
        kit.Icon(claimed.Transform, "tick", 110).At(KitPlace.Center, new Vector2(0, 40), new Vector2(110));
        ProgressWindowKit.Caption(kit, claimed.Transform, "Gift claimed! A new mission comes tomorrow.", new Vector2(0, -60), 450);
        claimed.Entity.SetActive(false);
        window._groupRewardClaimed = claimed.Entity;

        // Rows are 128 tall and 140 apart, which leaves 12 between them. Row A's top edge, 25 + 64
        // = 89, stays just under the present area, whose bottom edge is 215 - 125 = 90.
        window._objectiveAText = Objective(kit, t, window, "A", 25, "Collect 500 coins", nameof(UI_Window_DailyMissions.BtnClicked_BuyObjectiveA),
            out window._objectiveACheckmark, out window._objectiveABuyBtn, out window._objectiveAPriceText, out window._objectiveACompletePaw, out window._objectiveAProgressText, out window._objectiveAProgressFill);
        window._objectiveBText = Objective(kit, t, window, "B", -115, "Jump over 20 obstacles in one run", nameof(UI_Window_DailyMissions.BtnClicked_BuyObjectiveB),
            out window._objectiveBCheckmark, out window._objectiveBBuyBtn, out window._objectiveBPriceText, out window._objectiveBCompletePaw, out window._objectiveBProgressText, out window._objectiveBProgressFill);
        window._objectiveCText = Objective(kit, t, window, "C", -255, "Catch 2 pets", nameof(UI_Window_DailyMissions.BtnClicked_BuyObjectiveC),
            out window._objectiveCCheckmark, out window._objectiveCBuyBtn, out window._objectiveCPriceText, out window._objectiveCCompletePaw, out window._objectiveCProgressText, out window._objectiveCProgressFill);
        return root;
    }

    /// <summary>
    /// Builds one objective row and binds its buy button to the named window method. The checkmark,
    /// buy and paw results share one type, as do price and progress, so arguments passed in the
    /// wrong order would still compile and the window would drive the wrong part.
    /// </summary>
    private static UiLabel Objective(InterfaceKit kit, Transform parent, UI_Window window, string name, float y, string text, string buyHandler,
        out Entity? checkmark, out Entity? buy, out UiLabel? price, out Entity? paw, out UiLabel? progress, out UiImage? fill)
    {
        var row = kit.Image(parent, "Objective " + name, "row");
        row.RaycastTarget = false;
        row.At(KitPlace.Center, new Vector2(0, y), new Vector2(470, 128));
        var r = row.Transform;
        var slot = kit.Image(r, "Slot", "knob");
        slot.RaycastTarget = false;
        slot.At(KitPlace.Left, new Vector2(14, 0), new Vector2(48));
        var tick = kit.Icon(slot.Transform, "tick", 48);
        tick.At(KitPlace.Center, Vector2.Zero, new Vector2(48));
        tick.Entity.SetActive(false);
        checkmark = tick.Entity;

        var description = InterfaceKit.Label(r, text, kit.Body, UiAlignment.MiddleLeft, "Description");
        description.Fill(left: 74, bottom: 52, right: 150, top: 10);
        var track = kit.Image(r, "Progress", "track");
        track.RaycastTarget = false;
        // The width is 470 - 74 - 150 = 246, so the track starts under the description and ends at
        // 320, clear of the button's left edge at 470 - 12 - 124 = 334.
        track.Rect.Set(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(74, 16), new Vector2(-74 - 150, 30));
        fill = RunWindowKit.BarFill(kit, track.Transform, 0.35f);
        progress = InterfaceKit.Label(track.Transform, "35%", ProgressWindowKit.BarPercent(kit), UiAlignment.MiddleCenter, "Percent");
        progress.Fill(bottom: 1, top: 1);

        var button = ProgressWindowKit.IconTextButton(kit, r, "6", "emerald", KitButton.Secondary, 124, 68);
        // Lowered by 14 to make room for the caption above it: the button's top edge is at -14 +
        // 34 = 20 and the caption runs from 22 to 50, still inside the row's upper half of 64.
        button.At(KitPlace.Right, new Vector2(-12, -14), new Vector2(124, 68));
        button.Clicked.Bind(window, buyHandler);
        buy = button.Entity;
        // Looked up before the "Finish now" caption joins the button, so the search cannot return
        // that label instead of the price.
        price = button.Entity.GetComponentInChildren<UiLabel>();
        // Says what the emeralds buy; a child of the button, so it goes when the mission is done and the button hides.
        InterfaceKit.Label(button.Transform, "Finish now", kit.Small, UiAlignment.MiddleCenter, "Caption").At(KitPlace.Top, new Vector2(0, 30), new Vector2(140, 28));
        var done = kit.Icon(r, "paw", 68);
        // Shares the button's horizontal centre, 470 - 40 - 34 = 396 against 470 - 12 - 62 = 396,
        // so it stands where the button was once that is hidden.
        done.At(KitPlace.Right, new Vector2(-40, 0), new Vector2(68));
        done.Entity.SetActive(false);
        paw = done.Entity;
        return description;
    }
}
