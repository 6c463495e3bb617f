namespace Fernloft.Engine.UI;

/// <summary>How an image fills its rectangle.</summary>
public enum UiImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}
