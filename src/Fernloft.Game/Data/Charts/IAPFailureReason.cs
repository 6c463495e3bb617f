namespace Fernloft.Game.Data;

/// <summary>Why a store purchase did not go through, as the windows see it; USER_CANCELLED is shown as nothing.</summary>
public enum IAPFailureReason
{
    UNKNOWN = -1,
    IAPMANAGER_NOT_READY = 0,
    USER_CANCELLED = 1,
    SERVER_VERIFICATION = 2,
    CONSUMING_FAILED = 3,
    UNREDEEMED = 4,
    COULD_NOT_CONNECT_TO_ITUNES_STORE = 5,
}
