using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Content.Scenes;

/// <summary>
/// The menu scenery that a weak device (or the player's power saving) does without: the farthest pieces of
/// the corner, which cost drawing time and tell the player nothing.
/// </summary>
public static class SceneQuality
{
    /// <summary>Hidden for good at quality Low and below, once the platform manager has started it.</summary>
    public const string HiddenWhenLow = "VEL_Windmill";

    /// <summary>Kept only on the levels that can afford it; tested each time it is enabled.</summary>
    public const string KeptWhenCapable = "VEL_Cottage_Blue";

    public static void Dress(Entity scenery)
    {
        for (var i = 0; i < scenery.Transform.ChildCount; i++)
        {
            var child = scenery.Transform.GetChild(i);
            switch (child.Entity.Name)
            {
                case HiddenWhenLow:
                    child.Entity.AddComponent<LowQualityDisable>();
                    break;
                case KeptWhenCapable:
                    child.Entity.AddComponent<QualityLevelSpecific>()._qualityLevels =
                        new List<DeviceQualityLevel> { DeviceQualityLevel.Medium, DeviceQualityLevel.High, DeviceQualityLevel.Highest };
                    break;
            }
        }
    }
}
