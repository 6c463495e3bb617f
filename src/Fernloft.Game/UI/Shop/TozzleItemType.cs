namespace Fernloft.Game.UI.Shop;

/// <summary>Which of Tozzle's two kinds of item a row sells.</summary>
public enum TozzleItemType
{
    Outfit = 0,
    Stroller = 5,
}
