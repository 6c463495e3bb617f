namespace Fernloft.Game.Data;

/// <summary>The download queues; a queue is served only while every queue of a lower value is empty.</summary>
public enum BundleQueue
{
    HighPriority = 0,
    Level = 1,
    UI = 2,
    AvatarLocalMesh = 3,
    AvatarLocalAnim = 4,
    AvatarLocalAcc = 5,
    AvatarNetworkMesh = 6,
    AvatarNetworkAnim = 7,
    AvatarNetworkAcc = 8,
    DenItemData = 9,
    DenItemMesh = 10,
    Music = 11,
    Sound = 12,
    Default = 13,
    LowPriority = 14,
}
