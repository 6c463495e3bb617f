using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Track;

namespace Fernloft.Game.Core;

/// <summary>The main core's level manager: the menu level keeps the overlay up until its track is set up.</summary>
public sealed class LevelManager : CoreLevelManager
{
    public const string MainMenuSceneName = "Main_Menu";

    [SetInstance]
    public static LevelManager? instance;

    public override bool WaitBeforeFadeOut()
        => Runtime.Current.Scenes.ActiveScene.Name == MainMenuSceneName && MenuTrackPending();

    /// <summary>The menu's level generator has no target yet; a menu scene without a generator has no track to wait for.</summary>
    private static bool MenuTrackPending()
    {
        var generator = Runtime.Current.FindComponent<VelkLevelGenerator>();
        return generator.Exists() && !generator.Target.Exists();
    }
}
