using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

public static partial class SharedUtils
{
    private static readonly RuntimeSlot<int> _rootResolutionSlot = new(-1);
    private static int _rootResolution
    {
        get => _rootResolutionSlot.Value;
        set => _rootResolutionSlot.Value = value;
    }

    /// <summary>The interface root height, worked out once per run; the phone row whenever phones are emulated.</summary>
    public static int rootResolution
    {
        get
        {
            if (_rootResolution == -1)
            {
                var settings = CoreGlobalSettingsManager.coreInstance.OrNull();
                _rootResolution = CoreSharedUtils.RootHeight(settings is not null && settings.platformEmulatePhoneInEditor);
            }
            return _rootResolution;
        }
    }

    /// <summary>False while a level loads, and in a mini-game level.</summary>
    public static bool CanReceiveRequests
    {
        get
        {
            var loading = CoreLoadingManager.IsLoading;
            if (LevelManager.instance.OrNull()?.CurrentLevelDef is { } level)
            {
                return level.levelType != ELevelType.MINIGAME && !loading;
            }
            return !loading;
        }
    }

    /// <summary>Loads the scene alone, then asks for a release of what nothing refers to, with a collection.</summary>
    public static void LoadLevel(string inLevelName)
    {
        CoreLevelManager.LoadLevelSingle(inLevelName);
        CoreSharedUtils.ClearAssets(true, true);
    }
}
