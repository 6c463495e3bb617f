namespace Fernloft.Game.Core;

/// <summary>
/// The game's settings manager: supplies the five content base addresses. They come from the host's
/// settings (the desktop reads them from the settings file beside the save); without any, the game is offline.
/// </summary>
public class GlobalSettingsManager : CoreGlobalSettingsManager
{
    [SetInstance]
    public static GlobalSettingsManager? instance;

    /// <summary>Where the content server lives per tier; set by the host before the cores start.</summary>
    public static ContentAddresses Addresses { get; set; } = ContentAddresses.None;

    public override string DevBaseURL => Addresses.Dev;

    public override string ProdBaseURL => Addresses.Prod;

    public override string StageBaseURL => Addresses.Stage;

    public override string ProdAlternateBaseURL => Addresses.ProdAlternate;

    public override string StageAlternateBaseURL => Addresses.StageAlternate;
}
