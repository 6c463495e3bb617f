namespace Fernloft.Game.Data;

/// <summary>A chart text read whole: the header names and, per lower-cased row id, the rest of the row's line.</summary>
public sealed class CSVReaderOutput
{
    public List<string> headerNames;
    public Dictionary<string, string> defLines = new(StringComparer.Ordinal);

    public CSVReaderOutput(List<string> inHeaderNames, List<string> inKeys, List<string> inValues)
    {
        headerNames = inHeaderNames;
        for (var i = 0; i < inKeys.Count; i++)
        {
            // A doubled id is an error of the text, reported to the reader's caller.
            defLines.Add(inKeys[i], inValues[i]);
        }
    }
}
