namespace Fernloft.Game.Data;

/// <summary>The ids of the debug rows that code names; no code names one yet.</summary>
public static class DebugDefDefines
{
}
