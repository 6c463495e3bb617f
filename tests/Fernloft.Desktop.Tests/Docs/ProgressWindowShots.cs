/*
 * Turns a table of named recipes into theory rows and draws one picture per row. Shots lists the
 * names with their sizes, Window looks the recipe up by name and passes it to WindowShot.Take, and
 * Prepare is called back with the built copy to set its state. The name travels the whole way
 * because two entries can share a recipe and differ only in what Prepare does with them.
 */
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Progress;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws the gift, treasure and goal windows, open over a sky, into docs/screenshots when FERNLOFT_SHOTS=1.</summary>
[Collection("GL")]
public class ProgressWindowShots
{
    /// <summary>
    /// Treasure and daily missions appear twice with the same recipe; the suffix in the key is what
    /// Prepare tests to choose the second state. A key added here is drawn at 540 x 960 without
    /// further changes.
    /// </summary>
    private static readonly Dictionary<string, Func<InterfaceKit, Transform, Entity>> Recipes = new()
    {
        ["gift"] = GiftRecipe.Make,
        ["treasure"] = TreasureRecipe.Make,
        ["treasure-empty"] = TreasureRecipe.Make,
        ["achievements"] = AchievementsRecipe.Make,
        ["dailymissions"] = DailyMissionsRecipe.Make,
        ["dailymissions-claimable"] = DailyMissionsRecipe.Make,
    };

    /// <summary>
    /// MemberData finds this method by name through reflection, so it has to stay public and static
    /// and keep its tuple order in step with the parameters of Window.
    /// </summary>
    public static TheoryData<string, int, int> Shots()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in Recipes.Keys)
        {
            data.Add(name, 540, 960);
        }
        // These two add a second size for windows already listed above, one smaller and one larger
        // than the common size.
        data.Add("achievements", 360, 640);
        data.Add("treasure", 1080, 1920);
        return data;
    }

    [KitShotTheory]
    [MemberData(nameof(Shots))]
    public void Window(string name, int width, int height)
        => WindowShot.Take($"progress-{name}", Recipes[name], width, height, (copy, _) => Prepare(name, copy));

    /// <summary>Puts each window in a state a player meets it in, with real-looking values.</summary>
    private static void Prepare(string name, Entity window)
    {
        // The case is chosen by the window's component type. A window that matches none, such as
        // the gift, keeps the state its recipe built.
        switch (window.GetComponent<UI_Window>())
        {
            case UI_Window_Achievements achievements:
                string[] titles = ["Hop along", "Coin collector", "Pet pal", "Long way home"];
                for (var i = 0; i < titles.Length; i++)
                {
                    // The rows are cloned from the window's own prefab under its list parent, then
                    // switched on explicitly so they show even if the prefab is inactive.
                    var row = Entity.Clone(achievements._achievementItemPrefab!.Entity, achievements._achievementItemParent);
                    row.SetActive(true);
                    var item = row.GetComponent<UI_AchievementItem>()!;
                    item._titleText!.Text = titles[i];
                    // Row 0 shows a reward ready to claim; rows 1 to 3 show the ordinary reward
                    // group instead, so the two groups never overlap.
                    item._rewardAvailableGroup!.SetActive(i == 0);
                    item._rewardGroup!.SetActive(i != 0);
                    item._tierARewardAvailableGroup!.SetActive(i == 0);
                    // Alpha hides an icon while its entity stays active. Only the last row, i = 3,
                    // shows tier B, and no row shows tier C.
                    item._tierBIcon!.Color = new Color(1f, 1f, 1f, i == 3 ? 1f : 0f);
                    item._tierCIcon!.Color = new Color(1f, 1f, 1f, 0f);
                }
                break;
            // The guard lets the plain "treasure" shot fall through the switch untouched, with its
            // chest as the recipe made it.
            case UI_Window_Treasure treasure when name == "treasure-empty":
                treasure._standardChest!.SetActive(false);
                treasure._standardChestKeyBtn!.Entity.SetActive(false);
                treasure._standardChestAdBtn!.SetActive(false);
                treasure._standardChestCountIcon!.Entity.SetActive(false);
                treasure._noStandardChestImage!.Entity.SetActive(true);
                break;
            case UI_Window_DailyMissions missions:
                // Objective A is finished in both daily mission shots; the block below finishes B
                // and C too, which makes all three complete.
                missions._objectiveACheckmark!.SetActive(true);
                missions._objectiveACompletePaw!.SetActive(true);
                missions._objectiveABuyBtn!.SetActive(false);
                if (name == "dailymissions-claimable")
                {
                    missions._groupCompleted!.SetActive(true);
                    missions._objectiveBCheckmark!.SetActive(true);
                    missions._objectiveBCompletePaw!.SetActive(true);
                    missions._objectiveBBuyBtn!.SetActive(false);
                    missions._objectiveCCheckmark!.SetActive(true);
                    missions._objectiveCCompletePaw!.SetActive(true);
                    missions._objectiveCBuyBtn!.SetActive(false);
                }
                break;
        }
    }
}
