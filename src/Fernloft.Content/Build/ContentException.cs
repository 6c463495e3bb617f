namespace Fernloft.Content.Build;

/// <summary>A fault in the content sources; the message names the file and, where there is one, the row.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, int row, string message)
        : base(row > 0 ? $"{file}, row {row}: {message}" : $"{file}: {message}")
    {
        File = file;
        Row = row;
    }

    public ContentException(string message)
        : base(message)
    {
        File = "";
    }

    /// <summary>The source file, relative to the content folder.</summary>
    public string File { get; }

    /// <summary>The 1-based line of the row in its file (the header is row 1), or 0.</summary>
    public int Row { get; }
}
