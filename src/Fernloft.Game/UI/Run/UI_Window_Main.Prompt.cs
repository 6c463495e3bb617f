using System.Globalization;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_Main
{
    public const string PromptKey = "Facebook_Prompt";
    public const string LoggedInKey = "Facebook_LoggedIn";

    /// <summary>
    /// Never on the very first visit to the menu, then at most once a calendar day, and never once the
    /// player has used the social log-in or has not passed the age gate.
    /// </summary>
    public bool ShouldShowFacebookPrompt()
    {
        if (FirstTimeLoadingApp())
        {
            CoreLocalSaveManager.instance.SetString(PromptKey, "", false, true);
            return false;
        }
        return SharedUtils.PassedAgeCheck() && !CoreLocalSaveManager.instance.HasKey(LoggedInKey, false) && !ShownPromptToday();
    }

    public bool FirstTimeLoadingApp() => !CoreLocalSaveManager.instance.HasKey(PromptKey, false);

    public bool ShownPromptToday()
    {
        var now = DateUtils.Now;
        var stored = CoreLocalSaveManager.instance.HasKey(PromptKey, false) ? CoreLocalSaveManager.instance.GetString(PromptKey, false) : "";
        var shown = DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.None, out var when) ? when : DateTime.MinValue;
        return shown.Date == now.Date;
    }

    public void SetPromptDate()
        => CoreLocalSaveManager.instance.SetString(PromptKey, DateUtils.Now.ToString("G", CultureInfo.CurrentCulture), false, true);
}
