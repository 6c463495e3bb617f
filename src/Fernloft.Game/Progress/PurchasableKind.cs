namespace Fernloft.Game.Progress;

/// <summary>The row class of a shop item; the grant goes by it.</summary>
public enum PurchasableKind
{
    Other = 0,
    Lure = 1,
    Vehicle = 2,
    TozzleOutfit = 3,
    TozzleStroller = 4,
}
