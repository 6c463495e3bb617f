/*
 * Draws a table of named windows, each filled with sample values first. Shots turns the table's
 * keys into theory rows, Window hands the matching recipe to WindowShot.Take, and Prepare is
 * called back with the copy to set its state by component type and, for the social window, by
 * name. The values are written straight into the windows' fields or sent through their own update
 * methods, so renaming such a member breaks these shots at compile time. ShowStatLevelUp holds the
 * longest of these set-ups.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.Track;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws the run's and the menu's windows, open over a sky, into docs/screenshots when FERNLOFT_SHOTS=1.</summary>
[Collection("GL")]
public class RunWindowShots
{
    /// <summary>
    /// The key is both the lookup name in Window and the tail of the picture name, "run-" plus the
    /// key. The "social" and "social-offline" entries share one recipe and are told apart later in
    /// Prepare.
    /// </summary>
    private static readonly Dictionary<string, Func<InterfaceKit, Transform, Entity>> Recipes = new()
    {
        ["currencypanel"] = CurrencyPanelRecipe.Make,
        ["countdown"] = CountdownRecipe.Make,
        ["pouncetutorial"] = PounceTutorialRecipe.Make,
        ["objectivenotification"] = ObjectiveNotificationRecipe.Make,
        ["settings"] = SettingsRecipe.Make,
        ["entercode"] = MenuPopupRecipes.EnterCode,
        ["facebookprompt"] = MenuPopupRecipes.FacebookPrompt,
        ["main"] = MainMenuRecipe.Make,
        ["pause"] = PauseRecipe.Make,
        ["saveme"] = SaveMeRecipe.Make,
        ["gameover"] = GameOverRecipe.Make,
        ["petcaptureresults"] = PetCaptureResultsRecipe.Make,
        ["gameplayhud"] = GameplayHudRecipe.Make,
        ["temptutorial"] = TempTutorialRecipe.Make,
        ["rewardedvideo"] = Fernloft.Content.Windows.Store.RewardedVideoRecipe.Make,
        ["sandboxstore"] = YesNoPopupRecipe.Make,
        ["social"] = Fernloft.Content.Windows.Social.SocialRecipe.Make,
        ["social-offline"] = Fernloft.Content.Windows.Social.SocialRecipe.Make,
        ["sociallogin"] = Fernloft.Content.Windows.Social.SocialLogInRecipe.Make,
    };

    /// <summary>
    /// MemberData looks this up by name, so it must stay public and static. Adding a recipe adds
    /// its 540 x 960 row here by itself.
    /// </summary>
    public static TheoryData<string, int, int> Shots()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in Recipes.Keys)
        {
            data.Add(name, 540, 960);
        }
        // Second sizes for two windows that the loop has already added once.
        data.Add("gameover", 360, 640);
        data.Add("gameplayhud", 1080, 1920);
        return data;
    }

    [KitShotTheory]
    [MemberData(nameof(Shots))]
    public void Window(string name, int width, int height)
        => WindowShot.Take($"run-{name}", Recipes[name], width, height, (copy, _) => Prepare(copy, name));

    /// <summary>Puts each window in the state a player meets it in, with real-looking values.</summary>
    private static void Prepare(Entity window, string name)
    {
        // Windows without a case, for example the pause window's, are drawn just as their recipe
        // leaves them.
        switch (window.GetComponent<UI_Window>())
        {
            case UI_Window_GameplayHUD hud:
                // The panel has to be initialised with the word first, since the lines below index
                // into the letters it holds.
                hud.InitializeLetterPanel(new CollectibleWordSelectedMessage("VELK"));
                // Full scale on letters 0 and 1 presents the first two letters of the four-letter
                // word as found; the others keep the scale they got from the panel.
                hud.Letters[0].Transform.LocalScale = Vector3.One;
                hud.Letters[1].Transform.LocalScale = Vector3.One;
                hud._vehicleShieldGroup!.Entity.SetActive(true);
                hud._lureIcon!.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
                var bars = window.GetComponent<UI_PowerupProgress>()!._powerupProgressImages;
                // The bar's parent is the entity to switch on: activating the image alone would
                // not show it under an inactive parent. Indexes 1 and 2 get different fills, 0.7
                // and 0.3, so the two bars can be told apart.
                bars[1]!.Transform.Parent!.Entity.SetActive(true);
                RunBar.Set(bars[1], 0.7f);
                bars[2]!.Transform.Parent!.Entity.SetActive(true);
                RunBar.Set(bars[2], 0.3f);
                hud._powerupTimer!.Init(Fernloft.Game.Track.TovikObject_Powerup.PowerupType.MAGNET, 10f);
                break;
            case UI_Window_SaveMe saveMe:
                // With the ad button hidden the pay button stands alone, so its X offset goes to 0
                // while its Y is kept.
                saveMe._saveAdButton!.Entity.SetActive(false);
                var pay = saveMe._saveCurrencyButton!.Entity.GetComponent<UiRect>()!;
                pay.AnchoredPosition = new Vector2(0f, pay.AnchoredPosition.Y);
                break;
            // This guarded case must stay ahead of the general social case below, which matches
            // the same type and would otherwise take the offline shot as well.
            case Fernloft.Game.UI.Social.UI_Window_Social offline when name == "social-offline":
                // What a player meets with no game server named: the account window says so once.
                offline.fbName!.Text = Fernloft.Game.UI.Social.UI_Window_Social.NotLoggedInText;
                offline.loginErrorText!.Text = Fernloft.Desktop.Services.Social.AccountSocialNetwork.NoBackendMessage;
                offline.SwitchToScreen(offline.loginErrorContainer);
                break;
            case Fernloft.Game.UI.Social.UI_Window_Social social:
                social.fbName!.Text = "Mira";
                // The first four numbers fill the device column and the last four the cloud
                // column. Row 0 takes counts[0] and counts[4], so "1250" stands against "980" and
                // the conflict screen has differing saves to show.
                var counts = new[] { "1250", "42", "3", "7", "980", "12", "5", "9" };
                for (var i = 0; i < 4; i++)
                {
                    social._deviceDataFields[i].Text = counts[i];
                    social._cloudDataFields[i].Text = counts[i + 4];
                }
                social.SwitchToScreen(social.accountConflictContainer);
                break;
            case UI_Window_MainMenuSettings settings:
                settings._musicToggleSlider!.Set(true, false);
                settings._soundFXToggleSlider!.Set(true, false);
                break;
            case UI_Window_CurrencyPanel panel:
                // The panel's own message handlers are called directly, so the labels get the
                // formatting the game gives them.
                panel.OnCoinsUpdated(new CurrencyUpdatedMessage(12450, 0));
                panel.OnEmeraldsUpdated(new CurrencyUpdatedMessage(42, 0));
                panel.OnKeysUpdated(new CurrencyUpdatedMessage(7, 0));
                break;
            case UI_Window_PetCaptureResults pets:
                ShowStatLevelUp(pets);
                break;
            case UI_Window_YesNoPopup confirm:
                // The sandbox store's question for its longest product name.
                var longest = Fernloft.Desktop.Services.SandboxCatalogue.Products[3];
                // The texts come from the sandbox store itself rather than being copied here, so
                // the picture follows any change to its wording.
                confirm.Setup(Fernloft.Desktop.Services.SandboxStore.ConfirmationTitle, Fernloft.Desktop.Services.SandboxStore.ConfirmationText(longest), Fernloft.Desktop.Services.SandboxStore.ConfirmText, Fernloft.Desktop.Services.SandboxStore.CancelText, null);
                break;
            case UI_Window_GameOver results:
                results._highScoreBurstGroup!.SetActive(true);
                results._highScoreStampGroup!.SetActive(true);
                // Two kinds of lure found: their pills take the place of the lure line's "+ 0".
                foreach (var count in new[] { 2, 1 })
                {
                    // Each pass clones one row under the lure list, giving "+ 2" and then "+ 1".
                    // The invariant culture keeps the digits independent of the machine's locale.
                    var lure = Entity.Clone(results._lureItemPrefab!.Entity, results._lureItemParent!);
                    lure.SetActive(true);
                    lure.GetComponent<UI_LureResultsItem>()!._countText!.Text = "+ " + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
                results._noLuresText!.SetActive(false);
                break;
        }
    }

    /// <summary>A known pet mid-way through its results: raised, the first stat levelling up while the other two step back.</summary>
    private static void ShowStatLevelUp(UI_Window_PetCaptureResults pets)
    {
        // The tag is put at full scale and the pet's starburst made transparent, so the stat rows'
        // own burst is the one seen.
        pets._rareTag!.LocalScale = Vector3.One;
        pets._starburstImage!.Color = pets._starburstImage.Color.WithAlpha(0f);
        var petRect = pets._petGroup!.Entity.GetComponent<UiRect>()!;
        // Only Y changes, to the window's own raised height, so the picture stays right if that
        // constant moves.
        petRect.AnchoredPosition = new Vector2(petRect.AnchoredPosition.X, UI_Window_PetCaptureResults.PetRaisedY);
        (string Name, string Value, float Fill)[] stats = [("Coin Bonus", "+ 15%", 0.6f), ("Magnet Time", "+ 6 sec", 0.4f), ("Apple Lure Chance", "+ 10%", 0.2f)];
        for (var i = 0; i < stats.Length; i++)
        {
            // The clone is made from the prefab's entity, and the row component is then fetched
            // from the copy; writing to the prefab instead would leak into later rows.
            var row = Entity.Clone(pets._petStatItemPrefab!.Entity, pets._petStatItemParent!.Transform).GetComponent<Fernloft.Game.UI.Daycare.Items.UI_PetStatItem>()!;
            row.Entity.SetActive(true);
            row._headerText!.Text = stats[i].Name;
            row._valueText!.Text = stats[i].Value;
            row._progressImage!.m_FillAmount = stats[i].Fill;
            // No stat offers an upgrade in this view, so the button is hidden on all three rows.
            row._upgradeButton!.Entity.SetActive(false);
            // Row 0 is the one levelling up: it gets the burst and leaves the loop early, which
            // keeps it at full size and opacity.
            if (i == 0)
            {
                row._starburstImage!.Entity.SetActive(true);
                // The burst fading out as the new value pops back in.
                row._starburstImage.Color = row._starburstImage.Color.WithAlpha(0.5f);
                continue;
            }
            // Rows 1 and 2 step back to half opacity and 80 percent scale.
            row._canvasGroup!.Alpha = 0.5f;
            row.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        }
    }
}
