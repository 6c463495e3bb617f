using System.Runtime.CompilerServices;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI.Daycare;

/// <summary>
/// While enabled, an image draws its sprite as a flat shape (every texel white, its alpha kept), so the
/// image's colour alone colours it: a silhouette. The flat copy of a texture is made once and shared.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_SilhouetteEffect")]
public sealed class UI_SilhouetteEffect : Behaviour
{
    private static readonly ConditionalWeakTable<UiSprite, UiSprite> _flat = new();

    public VxImage? image;

    [NotSaved] private UiSprite? _source;

    protected override void OnFrame()
    {
        // The icon may arrive after the effect is switched on.
        if (image.Exists() && !ReferenceEquals(image.sprite, _source))
        {
            Apply();
        }
    }

    protected override void OnEnabled() => Apply();

    protected override void OnDisabled()
    {
        _source = null;
        if (image.Exists())
        {
            image.overrideSprite = null;
        }
    }

    /// <summary>The flat copy of a sprite: the same region of a white texture with the source's alpha.</summary>
    public static UiSprite Flatten(UiSprite sprite)
    {
        if (_flat.TryGetValue(sprite, out var flat))
        {
            return flat;
        }
        var source = sprite.Texture;
        var texture = new Texture2D(source.Width, source.Height, source.Name + " silhouette") { Filter = source.Filter, MipMaps = source.MipMaps, IsReadable = source.IsReadable };
        // Only the alpha is read, which a texture that gave its colours up once drawn still holds.
        var to = texture.Pixels;
        for (var i = 0; i * 4 < to.Length; i++)
        {
            to[i * 4] = to[(i * 4) + 1] = to[(i * 4) + 2] = 255;
            to[(i * 4) + 3] = source.AlphaAt(i);
        }
        texture.Apply();
        flat = new UiSprite(texture, sprite.Region, sprite.Border, sprite.PixelsPerUnit, sprite.Name + " silhouette");
        _flat.AddOrUpdate(sprite, flat);
        return flat;
    }

    private void Apply()
    {
        if (!image.Exists())
        {
            return;
        }
        _source = image.sprite;
        image.overrideSprite = _source is null ? null : Flatten(_source);
    }
}
