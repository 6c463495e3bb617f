using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>The main core's level manager: the menu level keeps the overlay up until its track is set up.</summary>
public sealed class LevelManager : CoreLevelManager
{
    public const string MainMenuSceneName = "Main_Menu";

    private static readonly RuntimeSlot<LevelManager?> instanceSlot = new();
    [SetInstance]
    public static LevelManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    public override bool WaitBeforeFadeOut()
        => CoreSharedUtils.CurrentZeltaSceneName == MainMenuSceneName && MenuTrackPending();

    /// <summary>The run controller's level generator (or the scene's) has no target yet; a menu scene without one has no track to wait for.</summary>
    private static bool MenuTrackPending()
    {
        var generator = Run.VelkGameManager.instance.OrNull()?.levelGenerator.OrNull() ?? Runtime.Current.FindComponent<Track.VelkLevelGenerator>();
        return generator is not null && !generator.Target.Exists();
    }
}
