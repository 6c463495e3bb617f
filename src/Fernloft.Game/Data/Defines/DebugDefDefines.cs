// Written by the content tool's "defines" command from content/charts/Debug.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the debug rows that code names; no code names one yet.</summary>
public sealed class DebugDefDefines
{
}
