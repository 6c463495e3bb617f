using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Tests.Windows.Run;

public class RunWindowRecipeTests
{
    internal static readonly Dictionary<string, Func<InterfaceKit, Transform, Entity>> Recipes = new()
    {
        [CurrencyPanelRecipe.Id] = CurrencyPanelRecipe.Make,
        [CountdownRecipe.Id] = CountdownRecipe.Make,
        [PounceTutorialRecipe.Id] = PounceTutorialRecipe.Make,
        [ObjectiveNotificationRecipe.Id] = ObjectiveNotificationRecipe.Make,
        [SettingsRecipe.Id] = SettingsRecipe.Make,
        ["UI_Window_EnterCode"] = MenuPopupRecipes.EnterCode,
        ["UI_Window_FacebookPrompt"] = MenuPopupRecipes.FacebookPrompt,
        [MainMenuRecipe.Id] = MainMenuRecipe.Make,
        [PauseRecipe.Id] = PauseRecipe.Make,
        [SaveMeRecipe.Id] = SaveMeRecipe.Make,
        [GameOverRecipe.Id] = GameOverRecipe.Make,
        [PetCaptureResultsRecipe.Id] = PetCaptureResultsRecipe.Make,
        [GameplayHudRecipe.Id] = GameplayHudRecipe.Make,
        [TempTutorialRecipe.Id] = TempTutorialRecipe.Make,
        [Fernloft.Content.Windows.Social.SocialRecipe.Id] = Fernloft.Content.Windows.Social.SocialRecipe.Make,
        [Fernloft.Content.Windows.Social.SocialLogInRecipe.Id] = Fernloft.Content.Windows.Social.SocialLogInRecipe.Make,
    };

    public static TheoryData<string, int, int> Windows() => WindowRecipes.AtEverySize(Recipes.Keys);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_run_window_passes_the_layout_check(string id, int width, int height)
        => Assert.Empty(WindowRecipes.Check(Recipes[id], id, width, height));
}
