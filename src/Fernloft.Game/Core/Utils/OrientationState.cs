using Fernloft.Engine;
namespace Fernloft.Game.Core;

/// <summary>
/// The screen orientation the game asked for and the automatic rotations it allows. The desktop window
/// never turns, so this only records the requests; a phone host would apply them.
/// </summary>
public static class OrientationState
{
    private static readonly RuntimeSlot<ScreenOrientation> orientationSlot = new(ScreenOrientation.Portrait);
    public static ScreenOrientation orientation
    {
        get => orientationSlot.Value;
        set => orientationSlot.Value = value;
    }

    private static readonly RuntimeSlot<bool> autorotateToPortraitSlot = new(true);
    public static bool autorotateToPortrait
    {
        get => autorotateToPortraitSlot.Value;
        set => autorotateToPortraitSlot.Value = value;
    }

    private static readonly RuntimeSlot<bool> autorotateToPortraitUpsideDownSlot = new(true);
    public static bool autorotateToPortraitUpsideDown
    {
        get => autorotateToPortraitUpsideDownSlot.Value;
        set => autorotateToPortraitUpsideDownSlot.Value = value;
    }

    private static readonly RuntimeSlot<bool> autorotateToLandscapeLeftSlot = new();
    public static bool autorotateToLandscapeLeft
    {
        get => autorotateToLandscapeLeftSlot.Value;
        set => autorotateToLandscapeLeftSlot.Value = value;
    }

    private static readonly RuntimeSlot<bool> autorotateToLandscapeRightSlot = new();
    public static bool autorotateToLandscapeRight
    {
        get => autorotateToLandscapeRightSlot.Value;
        set => autorotateToLandscapeRightSlot.Value = value;
    }
}
