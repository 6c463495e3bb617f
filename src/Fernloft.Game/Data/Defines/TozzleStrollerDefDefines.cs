// Written by the content tool's "defines" command from content/charts/TozzleStroller.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of Tozzle's stroller rows named in code; <see cref="UMBRELLA"/> is the default.</summary>
public sealed class TozzleStrollerDefDefines
{
    public const string UMBRELLA = "2462";
    public const string WHEELBARROW = "2465";
}
