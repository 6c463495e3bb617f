namespace Fernloft.Desktop.Boot;

/// <summary>
/// The files the game ships with are missing or damaged, so not even its first screens can be built; the
/// message says so in words a player can act on.
/// </summary>
public sealed class DamagedInstallException : InvalidOperationException
{
    public DamagedInstallException(string detail)
        : base("The game's own files are missing or damaged (" + detail + "). Please install the game again.")
    {
    }
}
