// Written by the content tool's "defines" command from content/charts/Analytics.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the analytics rows that code names; no code names one.</summary>
public sealed class AnalyticsDefDefines
{
}
