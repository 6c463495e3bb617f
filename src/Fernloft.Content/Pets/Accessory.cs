namespace Fernloft.Content.Pets;

/// <summary>A small keepsake a pet wears.</summary>
public enum Accessory
{
    None,
    Collar,
    Bow,
    Bandana,
    Flower,
    Crown,
}
