using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// Hides its object for good when it starts on a weak device (quality level Low or below); it never shows
/// it again.
/// </summary>
public sealed class LowQualityDisable : ManagedBehaviour
{
    public override void MStart()
    {
        base.MStart();
        if (CoreGlobalSettingsManager.coreInstance.OrNull() is { } settings && settings.quality <= DeviceQualityLevel.Low)
        {
            Entity.SetActive(false);
        }
    }
}
