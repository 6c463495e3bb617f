/*
 * Gathers the string ids that name windows, so that callers share one spelling. TemplatePath puts
 * the bundle folder in front of an id without checking it: Shop becomes UI/Windows/UI_Window_Shop,
 * and a misspelt or empty id still gives back a path.
 */
namespace Fernloft.Game.UI;

/// <summary>The ids callers open windows by; each is the window's template and class name.</summary>
public static class UIWindowId
{
    /// <summary>
    /// The value, not the constant's name, is what ends up in the template path, so the two may
    /// differ: Vantry leads to UI/Windows/UI_Window_VantryLogin. Renaming the constant is a code
    /// change only; editing the value changes which template is asked for.
    /// </summary>
    public const string Vantry = "UI_Window_VantryLogin";
    public const string GameplayHUD = "UI_Window_GameplayHUD";
    public const string SaveMeWindow = "UI_Window_SaveMe";
    public const string GameOverWindow = "UI_Window_GameOver";
    public const string PauseWindow = "UI_Window_Pause";
    public const string PetCaptureResults = "UI_Window_PetCaptureResults";
    public const string ObjectiveNotification = "UI_Window_ObjectiveNotification";
    public const string Gift = "UI_Window_Gift";
    public const string Treasure = "UI_Window_Treasure";
    public const string Info = "UI_Window_Info";
    public const string CantAfford = "UI_Window_CantAfford";
    /// <summary>
    /// The value ends in Main, so an id pieced together from the constant's name would give
    /// UI_Window_MainMenu, which is a different string.
    /// </summary>
    public const string MainMenu = "UI_Window_Main";
    public const string MainMenuSettings = "UI_Window_MainMenuSettings";
    public const string EnterCode = "UI_Window_EnterCode";
    public const string FirebaseTest = "UI_Window_FirebaseTest";
    public const string Achievements = "UI_Window_Achievements";
    public const string DailyMissions = "UI_Window_DailyMissions";
    public const string Social = "UI_Window_Social";
    public const string FacebookPrompt = "UI_Window_FacebookPrompt";
    public const string DaycareMenu = "UI_Window_DaycareMenu";
    public const string VehicleSelectionWindow = "UI_Window_VehicleSelection";
    public const string PetSelectionWindow = "UI_Window_PetSelection";
    public const string PetCertificate = "UI_Window_PetCertificate";
    public const string TozzleItemSelectionWindow = "UI_Window_TozzleItemSelection";
    public const string Shop = "UI_Window_Shop";
    public const string PurchaseConfirmation = "UI_Window_PurchaseConfirmation";
    public const string CurrencyPanel = "UI_Window_CurrencyPanel";
    public const string PetIAPInfo = "UI_Window_PetIAPInfo";
    public const string KeyIAPInfo = "UI_Window_KeyIAPInfo";
    public const string LureSelection = "UI_Window_LureSelection";
    public const string TempTutorial = "UI_Window_TempTutorial";
    public const string PounceTutorial = "UI_Window_PounceTutorial";
    public const string LoadingScrim = "UI_Window_LoadingScrim";
    public const string Countdown = "UI_Window_Countdown";
    public const string OkPopup = "UI_Window_OkPopup";
    public const string YesNoPopup = "UI_Window_YesNoPopup";
    public const string DownloadImageTest = "UI_Window_DownloadImageTest";

    /// <summary>
    /// Equals the name in the RegisteredType attribute on the UI_Window_RewardedVideo class. The
    /// compiler does not compare the two strings, so a rename has to change both.
    /// </summary>
    public const string RewardedVideo = "UI_Window_RewardedVideo";

    /// <summary>The bundle path of a window's template.</summary>
    public static string TemplatePath(string id) => "UI/Windows/" + id;
}
