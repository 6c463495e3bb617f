// Written by the content tool's "defines" command from content/text/en.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the texts of durations, and of any text of no other family.</summary>
public sealed partial class LocalizationDefDefines
{
    public const string TIME_X_MINUTES = "320";
    public const string TIME_1_DAY = "321";
    public const string TIME_X_DAYS = "322";
    public const string TIME_X_SECONDS = "323";
    public const string TIME_1_SECOND = "324";
    public const string TIME_1_MINUTE = "325";
    public const string TIME_1_HOUR = "326";
    public const string TIME_X_HOURS = "327";
}
