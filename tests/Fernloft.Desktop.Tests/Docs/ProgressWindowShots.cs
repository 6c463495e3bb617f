using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Progress;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws the gift, treasure and goal windows, open over a sky, into docs/screenshots when FERNLOFT_SHOTS=1.</summary>
[Collection("GL")]
public class ProgressWindowShots
{
    private static readonly Dictionary<string, Func<InterfaceKit, Transform, Entity>> Recipes = new()
    {
        ["gift"] = GiftRecipe.Make,
        ["treasure"] = TreasureRecipe.Make,
        ["treasure-empty"] = TreasureRecipe.Make,
        ["achievements"] = AchievementsRecipe.Make,
        ["dailymissions"] = DailyMissionsRecipe.Make,
        ["dailymissions-claimable"] = DailyMissionsRecipe.Make,
    };

    public static TheoryData<string, int, int> Shots()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in Recipes.Keys)
        {
            data.Add(name, 540, 960);
        }
        data.Add("achievements", 360, 640);
        data.Add("treasure", 1080, 1920);
        return data;
    }

    [KitShotTheory]
    [MemberData(nameof(Shots))]
    public void Window(string name, int width, int height)
    {
        using var gl = new GlTestContext(width, height);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.ClearMode = ClearMode.Sky;
        var render = host.Runtime.System<RenderSystem>();
        render.SkyTopColor = KitPalette.Hex(0x8FD3F4);
        render.SkyBottomColor = KitPalette.Hex(0xE8F7D0);
        render.FogEnabled = false;
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var template = Recipes[name](kit, Entity.CreateTemplate("Holder").Transform);
        var copy = Entity.Clone(template, canvas.Transform);
        host.Run(2);
        Prepare(name, copy);
        host.Run(2);
        CoreUIUtils.PlayTweenGroup(template.GetComponent<UI_Window>()!.OpenTweenID, forward: true, startOver: true);
        host.Run(40, 1.0 / 60);
        if (copy.GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = 1f;
        }
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, width, height, host.Runtime.Screen);

        var pixels = renderer.ReadPixels(0, 0, width, height);
        var folder = Path.Combine(ContentFolder.Find(), "..", "docs", "screenshots");
        PngFile.Write(Path.Combine(folder, $"progress-{name}-{width}x{height}.png"), pixels, width, height);
        Assert.Empty(LayoutCheck.Run(copy, width, height));
    }

    /// <summary>Puts each window in a state a player meets it in, with real-looking values.</summary>
    private static void Prepare(string name, Entity window)
    {
        switch (window.GetComponent<UI_Window>())
        {
            case UI_Window_Achievements achievements:
                string[] titles = ["Hop along", "Coin collector", "Pet pal", "Long way home"];
                for (var i = 0; i < titles.Length; i++)
                {
                    var row = Entity.Clone(achievements._achievementItemPrefab!.Entity, achievements._achievementItemParent);
                    row.SetActive(true);
                    var item = row.GetComponent<UI_AchievementItem>()!;
                    item._titleText!.Text = titles[i];
                    item._rewardAvailableGroup!.SetActive(i == 0);
                    item._rewardGroup!.SetActive(i != 0);
                    item._tierARewardAvailableGroup!.SetActive(i == 0);
                    item._tierBIcon!.Color = new Color(1f, 1f, 1f, i == 3 ? 1f : 0f);
                    item._tierCIcon!.Color = new Color(1f, 1f, 1f, 0f);
                }
                break;
            case UI_Window_Treasure treasure when name == "treasure-empty":
                treasure._standardChest!.SetActive(false);
                treasure._standardChestKeyBtn!.Entity.SetActive(false);
                treasure._standardChestAdBtn!.SetActive(false);
                treasure._standardChestCountIcon!.Entity.SetActive(false);
                treasure._noStandardChestImage!.Entity.SetActive(true);
                break;
            case UI_Window_DailyMissions missions:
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
