namespace Fernloft.Game.Data;

/// <summary>The shop label a purchasable row shows. Chart cells hold the numbers.</summary>
public enum PurchasableDefStatus
{
    None = 0,
    Normal = 10,
    New = 20,
    OnSale = 30,
    Clearance = 40,
    Dev = 50,
    Endangered = 60,
}
