namespace Fernloft.Game.Data;

/// <summary>The platform a purchasable row is limited to. Chart cells hold the numbers.</summary>
public enum SpecificOS
{
    None = 0,
    iOS = 1,
    Android = 2,
}
