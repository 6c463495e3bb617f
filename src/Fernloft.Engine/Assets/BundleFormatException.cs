namespace Fernloft.Engine.Assets;

/// <summary>Raised while reading a damaged, truncated or foreign bundle; loads turn it into a failed answer.</summary>
public sealed class BundleFormatException : Exception
{
    public BundleFormatException(string message)
        : base(message)
    {
    }

    public BundleFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
