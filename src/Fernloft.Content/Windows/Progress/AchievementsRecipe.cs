/*
 * Builds the achievements window as a tree of entities and hands its parts to
 * UI_Window_Achievements. Make creates the popup and its scroll list, then has Row build one
 * hidden template, and gives the window the list's content as the parent and that template as the
 * prefab. Row fills the fields of a UI_AchievementItem and calls Tier once for each of the three
 * stars. Clicks are bound by method name, Close to the window and Claim to the row's own item.
 */
using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Content.Windows.Progress;

/// <summary>
/// The achievements: a scrolling list of rows, each with the name, the active tier's goal and a progress
/// bar, three stars for the tiers reached, and the next reward or a Claim button.
/// </summary>
public sealed class AchievementsRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.Achievements;
    /// <summary>
    /// Row measures its vertical insets against this height: the title gets 150 - 100 - 10 = 40 and
    /// the description 150 - 56 - 52 = 42, so a change here resizes both texts unless the insets
    /// change too.
    /// </summary>
    public const float RowHeight = 150f;
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_Achievements>(kit, parent, Id, new Vector2(510, 780), "Achievements", out var root, out var window);
        panel.Rect.AnchoredPosition = new Vector2(0, -40);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_Achievements.BtnClicked_Close));
        var list = kit.ScrollList(t, new Vector2(470, 670), 10, "Achievement list");
        list.At(KitPlace.Center, new Vector2(0, -30), new Vector2(470, 670));
        window._scrollRect = list;
        window._achievementItemParent = list.Content!.Transform;
        // Hangs from the root and not from the list's content, so the template takes no place
        // among the listed rows.
        window._achievementItemPrefab = Row(kit, root.Transform);
        return root;
    }

    /// <summary>The row template, kept hidden under the window; the window copies it into the list.</summary>
    public static UI_AchievementItem Row(InterfaceKit kit, Transform parent)
    {
        var row = kit.Image(parent, "Achievement row", "row");
        row.RaycastTarget = false;
        row.Rect.Size = new Vector2(440, RowHeight);
        var r = row.Transform;
        var item = row.Entity.AddComponent<UI_AchievementItem>();
        item._titleText = InterfaceKit.Label(r, "Hop along", kit.Heading, UiAlignment.MiddleLeft, "Title");
        item._titleText.Fill(left: 18, bottom: 100, right: 150, top: 10);
        item._descrText = InterfaceKit.Label(r, "Jump over 25 obstacles", kit.Small, UiAlignment.MiddleLeft, "Description");
        item._descrText.Fill(left: 18, bottom: 56, right: 150, top: 52);

        var track = kit.Image(r, "Progress", "track");
        track.RaycastTarget = false;
        // The track stretches with the row: 440 - 186 leaves 254, so it runs from 18 to 272 and
        // ends before the Claim button, whose left edge is at 440 - 10 - 132 = 298.
        track.Rect.Set(Vector2.Zero, new Vector2(1, 0), new Vector2(0, 0), new Vector2(18, 16), new Vector2(-168 - 18, 30));
        item._progressFillImage = RunWindowKit.BarFill(kit, track.Transform, 0.4f);
        item._progressText = InterfaceKit.Label(track.Transform, "40%", ProgressWindowKit.BarPercent(kit), UiAlignment.MiddleCenter, "Percent");
        item._progressText.Fill(bottom: 1, top: 1);

        var stars = InterfaceKit.Node(r, "Tiers");
        // Three 40-wide slots centred at -44, 0 and 44 span 128, which fits this width of 132.
        stars.At(KitPlace.TopRight, new Vector2(-14, -12), new Vector2(132, 40));
        item._tierAIcon = Tier(kit, stars.Transform, "A", -44, out item._tierARewardAvailableGroup);
        item._tierBIcon = Tier(kit, stars.Transform, "B", 0, out item._tierBRewardAvailableGroup);
        item._tierCIcon = Tier(kit, stars.Transform, "C", 44, out item._tierCRewardAvailableGroup);

        var reward = kit.Image(r, "Reward", "counter");
        reward.RaycastTarget = false;
        reward.At(BottomRight, new Vector2(-14, 14), new Vector2(120, 48));
        kit.Icon(reward.Transform, "key", 48).At(KitPlace.Left, new Vector2(-4, 2), new Vector2(48));
        item._rewardAmountText = InterfaceKit.Label(reward.Transform, "5", kit.Number, UiAlignment.MiddleRight, "Amount");
        item._rewardAmountText.Fill(left: 48, bottom: 4, right: 16, top: 4);
        item._rewardGroup = reward.Entity;

        var claim = KitPopup.Button(kit, r, "Claim", KitButton.Main, 132, out _);
        // Claim takes the same corner as the reward counter and would overlap it, so the template
        // starts with the counter shown and the button hidden.
        claim.At(BottomRight, new Vector2(-10, 8), new Vector2(132, 72));
        claim.Clicked.Bind(item, nameof(UI_AchievementItem.BtnClicked_ClaimReward));
        item._rewardAvailableGroup = claim.Entity;
        claim.Entity.SetActive(false);
        row.Entity.SetActive(false);
        return item;
    }

    /// <summary>
    /// Stacks a full star exactly over an empty one and returns the full one, so hiding it uncovers
    /// the empty star. The gift dot is a child of the slot, not of the star, so it can show whether
    /// or not the star does; it starts hidden and goes out through claimable.
    /// </summary>
    private static UiImage Tier(InterfaceKit kit, Transform parent, string tier, float x, out Entity? claimable)
    {
        var slot = kit.Icon(parent, "star_empty", 40);
        slot.Entity.Name = "Tier " + tier;
        slot.At(KitPlace.Center, new Vector2(x, 0), new Vector2(40));
        var star = kit.Icon(slot.Transform, "star", 40);
        star.At(KitPlace.Center, Vector2.Zero, new Vector2(40));
        var dot = kit.Icon(slot.Transform, "gift", 22);
        dot.At(KitPlace.TopRight, new Vector2(6, 6), new Vector2(22));
        dot.Entity.SetActive(false);
        claimable = dot.Entity;
        return star;
    }
}
