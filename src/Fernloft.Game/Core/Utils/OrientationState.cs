namespace Fernloft.Game.Core;

/// <summary>
/// The screen orientation the game asked for and the automatic rotations it allows. The desktop window
/// never turns, so this only records the requests; a phone host would apply them.
/// </summary>
public static class OrientationState
{
    public static ScreenOrientation orientation = ScreenOrientation.Portrait;

    public static bool autorotateToPortrait = true;

    public static bool autorotateToPortraitUpsideDown = true;

    public static bool autorotateToLandscapeLeft;

    public static bool autorotateToLandscapeRight;
}
