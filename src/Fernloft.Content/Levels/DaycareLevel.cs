namespace Fernloft.Content.Levels;

/// <summary>The daycare level (level row "330").</summary>
public sealed class DaycareLevel : PlaceholderLevel
{
    public DaycareLevel()
        : base("daycare", "Daycare")
    {
    }
}
