namespace Fernloft.Game.UI;

/// <summary>Localises the rich-text label on its object; see <see cref="VxLocalizedLabel"/>.</summary>
[Fernloft.Engine.Assets.RegisteredType("VxGlyphLabel")]
public sealed class VxGlyphLabel : VxLocalizedLabel
{
}
