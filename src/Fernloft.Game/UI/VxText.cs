namespace Fernloft.Game.UI;

/// <summary>Localises the plain label on its object; see <see cref="VxLocalizedLabel"/>.</summary>
[Fernloft.Engine.Assets.RegisteredType("VxText")]
public sealed class VxText : VxLocalizedLabel
{
}
