using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>Sent under "OnDeviceQualityChanged" when the device quality level changes.</summary>
public sealed class DeviceQualityChangedMessage : Message
{
    public DeviceQualityChangedMessage(DeviceQualityLevel inQualityLevel) => QualityLevel = inQualityLevel;

    public DeviceQualityLevel QualityLevel { get; }
}
