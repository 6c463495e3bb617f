namespace Fernloft.Game.Core;

public static partial class SharedUtils
{
    public const string AgeGateVerifiedKey = "AgeGate_Verified";

    /// <summary>True once the player has passed the age gate; it gates rewarded videos and the social log-in buttons.</summary>
    public static bool PassedAgeCheck() => CoreLocalSaveManager.instance.GetBool(AgeGateVerifiedKey, false, false);
}
