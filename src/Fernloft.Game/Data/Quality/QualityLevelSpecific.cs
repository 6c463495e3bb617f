using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Data;

/// <summary>
/// Keeps its object only on the listed device quality levels: each time it is enabled it deactivates its
/// object when the current level is none of them. A later level change is seen at the next enable.
/// </summary>
public sealed class QualityLevelSpecific : Behaviour
{
    public List<DeviceQualityLevel> _qualityLevels = new();

    /// <summary>Set on the template to switch the test off; nothing changes it while the game runs.</summary>
    public bool _hasBeenChecked;

    protected override void OnEnabled()
    {
        if (_hasBeenChecked)
        {
            return;
        }
        if (!_qualityLevels.Contains(CorePlatformManager.DeviceQuality))
        {
            Entity.SetActive(false);
        }
    }
}
