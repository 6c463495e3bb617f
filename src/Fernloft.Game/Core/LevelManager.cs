using Fernloft.Engine;

namespace Fernloft.Game.Core;

/// <summary>The main core's level manager: the menu level keeps the overlay up until its track is set up.</summary>
public sealed class LevelManager : CoreLevelManager
{
    public const string MainMenuSceneName = "Main_Menu";

    [SetInstance]
    public static LevelManager? instance;

    public override bool WaitBeforeFadeOut()
        => Runtime.Current.Scenes.ActiveScene.Name == MainMenuSceneName && !ContentLoads.MenuTrackReady();
}
