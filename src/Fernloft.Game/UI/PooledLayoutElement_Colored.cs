using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>A test cell of the pooled grid: its index as text over a rainbow colour that runs across the grid's items.</summary>
[NothingPlaces("a test cell for trying the pooled grid; the game's grids use their own cells")]
[Fernloft.Engine.Assets.RegisteredType("PooledLayoutElement_Colored")]
public sealed class PooledLayoutElement_Colored : PooledLayoutElement
{
    public PooledGridLayoutGroup? _poolGroup;

    public UiImage? image;

    public UiLabel? text;

    public override void Setup(int inElementIndex)
    {
        base.Setup(inElementIndex);
        if (text.Exists())
        {
            text.Text = inElementIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (image.Exists())
        {
            var count = _poolGroup.Exists() ? _poolGroup.ItemCount : 100;
            image.Color = Rainbow(count > 0 ? inElementIndex / (float)count : 0f);
        }
    }

    /// <summary>Red through yellow, green, cyan, blue and magenta back towards red as p goes from 0 to 1.</summary>
    public static Color Rainbow(float p)
    {
        var t = Math.Clamp(p, 0f, 1f) * 6f;
        var s = (int)MathF.Floor(t);
        var f = t - s;
        return (s % 6) switch
        {
            0 => new Color(1f, f, 0f, 1f),
            1 => new Color(1f - f, 1f, 0f, 1f),
            2 => new Color(0f, 1f, f, 1f),
            3 => new Color(0f, 1f - f, 1f, 1f),
            4 => new Color(f, 0f, 1f, 1f),
            _ => new Color(1f, 0f, 1f - f, 1f),
        };
    }
}
