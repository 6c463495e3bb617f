namespace Fernloft.Game.Core;

/// <summary>The server tier a build talks to; every value but STAGE and PROD behaves like DEV.</summary>
public enum ServerTier
{
    DEV = 0,
    STAGE = 1,
    PROD = 2,
}
