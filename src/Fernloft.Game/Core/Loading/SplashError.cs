namespace Fernloft.Game.Core;

/// <summary>The fatal conditions the game cannot run with; the reset screen picks its message and button by code.</summary>
public enum SplashError
{
    NONE = 0,
    NO_INTERNET = 1,
    WRONG_VERSION = 2,
    OUT_OF_SPACE = 3,
    NO_CHARTS = 4,
    UPDATING = 5,
    WRONG_ZELTA = 6,
    UNENCRYPTED_CHART = 7,
    CHART_ERROR = 8,
    TIMEOUT = 9,
    SUSPENDED = 10,
    SUSPENDED_PERMANENT = 11,
    BUNDLE_INCOMPATIBLE = 12,
    RELOADALLCHARTS = 13,
    UNSUPPORTED_DEVICE = 14,
    SLOW_INTERNET = 15,
    FORCE_RESET = 16,
    TOKEN_EXPIRED = 17,
}
