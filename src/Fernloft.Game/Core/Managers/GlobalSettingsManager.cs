using Fernloft.Engine;
namespace Fernloft.Game.Core;

/// <summary>
/// The game's settings manager: supplies the five content base addresses. They come from the host's
/// settings (the desktop reads them from the settings file beside the save); without any, the game is offline.
/// </summary>
public class GlobalSettingsManager : CoreGlobalSettingsManager
{
    private static readonly RuntimeSlot<GlobalSettingsManager?> instanceSlot = new();
    [SetInstance]
    public static GlobalSettingsManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    /// <summary>Where the content server lives per tier; set by the host before the cores start.</summary>
    private static readonly RuntimeSlot<ContentAddresses> AddressesSlot = new(ContentAddresses.None);
    public static ContentAddresses Addresses
    {
        get => AddressesSlot.Value;
        set => AddressesSlot.Value = value;
    }

    public override string DevBaseURL => Addresses.Dev;

    public override string ProdBaseURL => Addresses.Prod;

    public override string StageBaseURL => Addresses.Stage;

    public override string ProdAlternateBaseURL => Addresses.ProdAlternate;

    public override string StageAlternateBaseURL => Addresses.StageAlternate;
}
