using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>Looks the goals' texts up, with "Missing" for an empty id or one that names no text.</summary>
internal static class GoalTexts
{
    public const string Missing = "Missing";

    public static string Localized(string? id) => string.IsNullOrEmpty(id) ? Missing : LocalizationChartData.Get(id, Missing);
}
