namespace Fernloft.Content.Pets;

/// <summary>What is painted over a coat's main colour.</summary>
public enum CoatPattern
{
    Plain,
    Spots,
    Patches,
    Stripes,
    Socks,
    Mask,
    Saddle,
}
