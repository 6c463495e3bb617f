using Fernloft.Game.Core;

namespace Fernloft.Game.Services.Social;

public sealed partial class SocialManager
{
    public static bool FacebookLoggedInKeyExists() => CoreLocalSaveManager.instance.HasKey(LoggedInKey, false);

    public static bool GetFacebookLoggedInKey() => CoreLocalSaveManager.instance.GetBool(LoggedInKey, false, false);

    /// <summary>Stores the flag and writes the store at once, so a crash cannot bring back an old log-in state.</summary>
    public static void SetFacebookLoggedInKey(bool value) => CoreLocalSaveManager.instance.SetBool(LoggedInKey, value, false, true);

    public static void ClearFacebookLoggedInKey()
    {
        CoreLocalSaveManager.instance.DeleteKey(LoggedInKey, false);
        CoreLocalSaveManager.instance.Save();
    }

    public static void ClearFacebookPromptKey()
    {
        CoreLocalSaveManager.instance.DeleteKey(PromptKey, false);
        CoreLocalSaveManager.instance.Save();
    }
}
