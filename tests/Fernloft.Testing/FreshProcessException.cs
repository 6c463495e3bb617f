namespace Fernloft.Testing;

/// <summary>A fresh run that failed: the child's exception, or what it wrote when it ended without an answer.</summary>
public sealed class FreshProcessException : Exception
{
    public FreshProcessException()
    {
    }

    public FreshProcessException(string message)
        : base(message)
    {
    }

    public FreshProcessException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
