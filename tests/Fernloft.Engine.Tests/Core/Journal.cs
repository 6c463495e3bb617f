namespace Fernloft.Engine.Tests.Core;

/// <summary>A shared record of hook calls, so a test can assert their exact order.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = new();

    public void Add(string line) => Lines.Add(line);

    public override string ToString() => string.Join(", ", Lines);
}
