namespace Fernloft.Engine.UI;

/// <summary>What characters an input field accepts.</summary>
public enum UiContentType
{
    Standard,
    Integer,
    Alphanumeric,
    /// <summary>Upper-cases what is typed (promo codes).</summary>
    UpperAlphanumeric,
}
