using System.Text;

using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// Reads a whole chart text, plain or enciphered: a header line, then one line per row whose first cell is
/// the row id. Quotes keep commas and line feeds inside a line; they stay in the line text.
/// </summary>
public static class CSVReader<T>
{
    public const string _encryptedToken = CDNParser.EncryptedToken;

    /// <summary>The header and rows of the text; null for no text, or for a plain text when encryption is required.</summary>
    /// <exception cref="FormatException">A data line has no comma, or a row id repeats.</exception>
    public static CSVReaderOutput? LoadCSV(string inName, string? inText, bool inRequireEncrypted)
    {
        if (string.IsNullOrEmpty(inText) || inText.Length < _encryptedToken.Length)
        {
            return null;
        }
        string text;
        if (inText.StartsWith(_encryptedToken, StringComparison.Ordinal))
        {
            text = CDNParser.DeProcess(inText[_encryptedToken.Length..]);
        }
        else if (inRequireEncrypted)
        {
            CoreSharedUtils.CoreReset(SplashError.UNENCRYPTED_CHART, "");
            return null;
        }
        else
        {
            text = inText;
        }
        return Split(text.Replace("\r\n", "\n", StringComparison.Ordinal));
    }

    private static CSVReaderOutput Split(string text)
    {
        var header = new List<string>();
        var keys = new List<string>();
        var values = new List<string>();
        var line = new StringBuilder();
        var quoted = false;
        var first = true;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var ends = false;
            if (quoted)
            {
                line.Append(c);
                quoted = c != '"';
            }
            else if (c == '"')
            {
                line.Append(c);
                quoted = true;
            }
            else if (c == '\n')
            {
                ends = true;
            }
            else
            {
                line.Append(c);
            }
            if (!ends && i != text.Length - 1)
            {
                continue;
            }
            var done = line.ToString();
            line.Clear();
            if (first)
            {
                header.AddRange(done.Split(','));
            }
            else
            {
                var comma = done.IndexOf(',', StringComparison.Ordinal);
                if (comma < 0)
                {
                    throw new FormatException("Chart line without a comma: '" + done + "'");
                }
                keys.Add(done[..comma].ToLowerInvariant());
                values.Add(done[(comma + 1)..]);
            }
            first = false;
        }
        try
        {
            return new CSVReaderOutput(header, keys, values);
        }
        catch (ArgumentException e)
        {
            throw new FormatException("A row id occurs twice: " + e.Message, e);
        }
    }
}
