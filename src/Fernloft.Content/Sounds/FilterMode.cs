namespace Fernloft.Content.Sounds;

/// <summary>Which output of a filter is taken.</summary>
public enum FilterMode
{
    LowPass,
    HighPass,
    BandPass,
}
