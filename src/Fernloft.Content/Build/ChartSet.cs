namespace Fernloft.Content.Build;

/// <summary>The authored charts by name and the authored texts by language code, both in name order.</summary>
public sealed record ChartSet(SortedDictionary<string, ChartTable> Charts, SortedDictionary<string, ChartTable> Texts)
{
    public ChartTable English => Texts[ChartSource.DefaultLanguage];
}
