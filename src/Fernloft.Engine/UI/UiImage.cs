using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// A sprite in a rectangle: simple (optionally keeping the sprite's aspect), sliced by its borders, tiled,
/// or filled by one of five cuts. Without a sprite it draws its rectangle in its colour. A negative scale on
/// the entity mirrors it. With an alpha threshold below 1 only opaque enough texels take the pointer.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiImage")]
public partial class UiImage : UiGraphic, IUiLayoutSource
{
    public UiSprite? Sprite;

    public UiImageType Type = UiImageType.Simple;

    public bool PreserveAspect;

    public bool FillCenter = true;

    public UiFillMethod FillMethod = UiFillMethod.Radial360;

    public int FillOrigin;

    public bool FillClockwise = true;

    /// <summary>Draws the whole image as this solid colour (a silhouette) when set.</summary>
    public Color? Silhouette;

    /// <summary>Texels with alpha below this do not take the pointer; 1 or more lets the whole rectangle hit.</summary>
    public float AlphaHitThreshold = 1f;

    [Saved]
    private float _fillAmount = 1f;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public override Texture2D Texture => Sprite?.Texture ?? Texture2D.White;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public virtual float PixelsPerUnit => (Sprite?.PixelsPerUnit ?? 100f) / (Canvas?.ReferencePixelsPerUnit ?? 100f);

    public float MinSize(int axis) => 0;

    public float PreferredSize(int axis)
        => Sprite is null ? 0 : (axis == 0 ? Sprite.Region.Width : Sprite.Region.Height) / PixelsPerUnit;

    public float FlexibleSize(int axis) => 0;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Rect.Size = new Vector2(PreferredSize(0), PreferredSize(1));
        }
    }

    public override void PopulateMesh(UiMeshBuilder builder, Color tint)
    {
        if (Silhouette is { } solid)
        {
            tint = solid with { A = solid.A * tint.A };
        }
        var rect = Rect.Rect;
        if (Sprite is null)
        {
            // A bar without a sprite is still cut by its fill.
            if (Type == UiImageType.Filled)
            {
                Filled(builder, rect, tint);
            }
            else
            {
                builder.AddQuad(rect.Min, rect.Max, Vector2.Zero, Vector2.One, tint);
            }
            return;
        }
        switch (Type)
        {
            case UiImageType.Sliced when Sprite.HasBorder:
                Sliced(builder, rect, tint);
                break;
            case UiImageType.Tiled:
                Tiled(builder, rect, tint);
                break;
            case UiImageType.Filled:
                Filled(builder, DrawArea(rect), tint);
                break;
            default:
                var area = DrawArea(rect);
                builder.AddQuad(area.Min, area.Max, Sprite.Uv(Vector2.Zero), Sprite.Uv(Vector2.One), tint);
                break;
        }
    }

    public override bool HitTest(Vector2 local)
    {
        if (AlphaHitThreshold >= 1f || Sprite is null)
        {
            return true;
        }
        var rect = Rect.Rect;
        var f = (local - rect.Min) / rect.Size;
        var uv = Sprite.Uv(Vector2.Clamp(f, Vector2.Zero, Vector2.One));
        var t = Sprite.Texture;
        var alpha = t.GetAlpha((int)(uv.X * t.Width), (int)(uv.Y * t.Height)) / 255f;
        return alpha >= AlphaHitThreshold;
    }

    /// <summary>The rectangle, shrunk to the sprite's aspect when that is kept.</summary>
    private UiRectangle DrawArea(UiRectangle rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Region.Height <= 0 || rect.Height <= 0)
        {
            return rect;
        }
        var spriteAspect = Sprite.Region.Width / Sprite.Region.Height;
        var rectAspect = rect.Width / rect.Height;
        var size = rect.Size;
        if (spriteAspect > rectAspect)
        {
            size.Y = rect.Width / spriteAspect;
        }
        else
        {
            size.X = rect.Height * spriteAspect;
        }
        var pivot = Rect.Pivot;
        var min = rect.Min + ((rect.Size - size) * pivot);
        return new UiRectangle(min, size);
    }
}
