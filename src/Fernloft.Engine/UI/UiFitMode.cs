namespace Fernloft.Engine.UI;

/// <summary>What a content-size fitter sets an axis to.</summary>
public enum UiFitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
