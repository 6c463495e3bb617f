/*
 * Drives the treasure window with a scripted video service and listens for the chests it opens and
 * the videos it offers. One test walks through a single window in order: no video, video ready,
 * chest opened by video, then a golden chest with too few keys. Later checks rely on the purse and
 * chest count left by earlier steps. Window and Child build the small hierarchy whose button
 * positions X reads back.
 */
using System.Numerics;
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.Services;
using Fernloft.Game.Tests.Services;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Game.Tests.UI.Progress;

/// <summary>The treasure window over the authored chest lists: where its buttons sit, what a video opens, and what a short purse leaves alone.</summary>
public class TreasureWindowTests
{
    [Fact]
    public void A_held_video_opens_a_track_chest_for_no_key_while_two_keys_open_no_golden_chest()
    {
        using var game = new StoreGame();
        var opened = new List<bool>();
        var keysWon = 0;
        var offers = 0;
        CoreMessageManager.AddListener<ChestOpenedMessage>(VelkEventID.OnChestOpened, m =>
        {
            opened.Add(m.IsPremium);
            // A chest can itself contain keys, so they are added up here and allowed for when the
            // purse is checked.
            keysWon += m.Reward.RewardType == Fernloft.Game.Data.RewardType.Keys ? m.Reward.Quantity : 0;
        });
        // An offer from any other source adds 100, so the expected total of 1 proves both the
        // count and the source.
        CoreMessageManager.AddListener<AdOfferedMessage>(VelkEventID.OnAdOffered, m => offers += m.OfferSource == AdOfferSource.TreasureChest ? 1 : 100);
        game.User.Keys = 2;
        game.User.Chests = 1;
        var window = Window();
        window.OnOpen();
        // With no video held, the key button sits alone in the centre and no offer is reported.
        Assert.Equal((0f, false, 0), (X(window._standardChestKeyBtn!), window._standardChestAdBtn!.ActiveSelf, offers));

        // The video must be requested and filled before Refresh, which then moves the two buttons
        // to 190 either side of the centre and reports one offer.
        game.Ads.RequestVideoAd();
        game.Videos.Fill();
        window.Refresh(true);
        Assert.Equal((-190f, 190f, 1), (X(window._standardChestKeyBtn!), X(window._standardChestAdBtn.GetComponent<UiRect>()!), offers));

        window.BtnClicked_StandardChestAdUnlock();
        game.Videos.Finish(VideoAdResult.ClosedFinished);
        // Pressing the key button while the video's chest is being given must neither open a
        // second chest nor spend a key.
        window.BtnClicked_StandardChestUnlock();
        game.Host.RunSeconds(2);
        Assert.Equal(new[] { false }, opened);
        Assert.Equal((2 + keysWon, 0), (game.User.Keys, game.User.Chests));
        Assert.True(window._noStandardChestImage!.Entity.ActiveSelf);
        Assert.False(window._standardChestKeyBtn!.Entity.ActiveSelf);

        // The purse is set again because the first chest may have added keys, and this case needs
        // exactly two.
        game.User.Keys = 2;
        window.BtnClicked_PremiumChestUnlock();
        game.Host.RunSeconds(2);
        Assert.Equal(new[] { false }, opened);
        Assert.Equal(2, game.User.Keys);
        Assert.False(window.GivingChest);
    }

    private static UI_Window_Treasure Window()
    {
        var entity = new Entity("UI_Window_Treasure");
        entity.SetActive(false);
        var window = entity.AddComponent<UI_Window_Treasure>();
        window._standardChest = Child(entity, "Chest").Entity;
        window._standardChestKeyBtn = Child(entity, "Key");
        window._standardChestAdBtn = Child(entity, "Video").Entity;
        window._noStandardChestImage = Child(entity, "None").Entity.AddComponent<UiImage>();
        window._standardChestCountIcon = Child(entity, "Badge").Entity.AddComponent<UiImage>();
        window._standardChestCountText = Child(window._standardChestCountIcon.Entity, "Count").Entity.AddComponent<UiLabel>();
        entity.SetActive(true);
        return window;
    }

    private static UiRect Child(Entity parent, string name)
    {
        var child = new Entity(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var rect = child.AddComponent<UiRect>();
        // X starts at 0, so an X of -190 or 190 can only come from the window's own layout.
        rect.AnchoredPosition = new Vector2(0, -112);
        return rect;
    }

    private static float X(UiRect rect) => rect.AnchoredPosition.X;
}
