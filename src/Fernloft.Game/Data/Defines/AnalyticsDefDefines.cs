namespace Fernloft.Game.Data;

/// <summary>The ids of the analytics rows that code names; no code names one.</summary>
public static class AnalyticsDefDefines
{
}
