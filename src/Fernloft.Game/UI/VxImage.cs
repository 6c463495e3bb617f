using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI;

/// <summary>
/// An image that can fetch its own sprite from a bundle by image row when it is created: while that sprite
/// loads it draws nothing (not even its colour), and two events tell a template when loading starts and
/// ends. It draws the override sprite when one is set, else the main one, and may override the sprite's
/// pixel density. Its own m_ fields are its settings; the toolkit image's fields follow them whenever it
/// draws or takes a hit, so those are not to be set on a VxImage directly.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("VxImage")]
public sealed partial class VxImage : UiImage
{
    [MayBeEmpty("icons that show a row's item or the product asked for are given their sprite at run time")]
    public UiSprite? m_Sprite;

    [MayBeEmpty("set only while another sprite is shown over the stored one")]
    public UiSprite? m_OverrideSprite;

    public UiImageType m_Type = UiImageType.Simple;

    public bool m_PreserveAspect;

    public bool m_useOverridePixelsPerUnit;

    public float m_overridePixelsPerUnit = 100f;

    public bool m_FillCenter = true;

    public UiFillMethod m_FillMethod = UiFillMethod.Radial360;

    public float m_FillAmount = 1f;

    public bool m_FillClockwise = true;

    /// <summary>One of <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/> or <see cref="Origin360"/>, by fill method.</summary>
    public int m_FillOrigin;

    public float m_EventAlphaThreshold = 1f;

    public bool m_UseBundledImage;

    public string m_BundledImageDefID = "";

    public CoreSharedUtils.EImageQuality m_BundledImageQuality = CoreSharedUtils.EImageQuality.LQ;

    [MayBeEmpty("only images that show a spinner while their sprite loads name one")]
    public Entity? m_LoadingGroup;

    [MayBeEmpty("a hook that only images loading their sprite from a bundle may bind")]
    public UiEvent m_OnLoadingStarted = new();

    [MayBeEmpty("a hook that only images loading their sprite from a bundle may bind")]
    public UiEvent m_OnLoadingCompleted = new();

    /// <summary>The main sprite; the icon loaders write it.</summary>
    public UiSprite? sprite
    {
        get => m_Sprite;
        set
        {
            if (!ReferenceEquals(m_Sprite, value))
            {
                m_Sprite = value;
                Sprite = m_OverrideSprite ?? m_Sprite;
            }
        }
    }

    /// <summary>The sprite drawn: the override when set, else the main sprite.</summary>
    public UiSprite? overrideSprite
    {
        get => m_OverrideSprite ?? m_Sprite;
        set
        {
            m_OverrideSprite = value;
            Sprite = m_OverrideSprite ?? m_Sprite;
        }
    }

    public bool useBundledImage => m_UseBundledImage;

    public CoreSharedUtils.EImageQuality bundledImageQuality => m_BundledImageQuality;

    public Entity? loadingGroup => m_LoadingGroup;

    public bool useOverridePixelsPerUnit
    {
        get => m_useOverridePixelsPerUnit;
        set => m_useOverridePixelsPerUnit = value;
    }

    public float overridePixelsPerUnit
    {
        get => m_overridePixelsPerUnit;
        set => m_overridePixelsPerUnit = value;
    }

    public Texture2D mainTexture => Texture;

    public bool hasBorder => overrideSprite?.HasBorder ?? false;

    /// <summary>The override density when asked for, else the main sprite's, over the canvas's reference.</summary>
    public override float PixelsPerUnit
        => (m_useOverridePixelsPerUnit ? m_overridePixelsPerUnit : m_Sprite?.PixelsPerUnit ?? 100f) / (Canvas?.ReferencePixelsPerUnit ?? 100f);

    public float pixelsPerUnit => PixelsPerUnit;

    public override void PopulateMesh(UiMeshBuilder builder, Color tint)
    {
        Sync();
        // While a bundled sprite loads nothing shows, not even the rectangle's colour.
        if (Sprite is null)
        {
            // Without a sprite it shows its plain rectangle whatever its type, unless that sprite is loading.
            if (!m_UseBundledImage)
            {
                var rect = Rect.Rect;
                builder.AddQuad(rect.Min, rect.Max, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, tint);
            }
            return;
        }
        base.PopulateMesh(builder, tint);
    }

    public override bool HitTest(System.Numerics.Vector2 local)
    {
        Sync();
        return base.HitTest(local);
    }

    /// <summary>Hands this image's settings to the toolkit image that draws them.</summary>
    private void Sync()
    {
        Sprite = m_OverrideSprite ?? m_Sprite;
        Type = m_Type;
        PreserveAspect = m_PreserveAspect;
        FillCenter = m_FillCenter;
        FillMethod = m_FillMethod;
        FillAmount = m_FillAmount;
        FillClockwise = m_FillClockwise;
        FillOrigin = m_FillOrigin;
        AlphaHitThreshold = m_EventAlphaThreshold;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SanitiseFill();
        Sync();
        if (!m_UseBundledImage || m_BundledImageDefID.Length == 0)
        {
            return;
        }
        if (ImageChartData.GetDefWithDefID(m_BundledImageDefID) is not { } row)
        {
            return;
        }
        m_OnLoadingStarted.Invoke();
        CoreSharedUtils.SetIconUsingImageDef(row, this, m_BundledImageQuality, _ => m_OnLoadingCompleted.Invoke(), true);
    }

    /// <summary>An origin that the fill method does not have becomes 0; the amount stays inside 0..1.</summary>
    private void SanitiseFill()
    {
        var last = m_FillMethod switch
        {
            UiFillMethod.Horizontal => (int)OriginHorizontal.Right,
            UiFillMethod.Vertical => (int)OriginVertical.Top,
            UiFillMethod.Radial90 => (int)Origin90.BottomRight,
            UiFillMethod.Radial180 => (int)Origin180.Right,
            _ => (int)Origin360.Left,
        };
        if (m_FillOrigin < 0 || m_FillOrigin > last)
        {
            m_FillOrigin = 0;
        }
        m_FillAmount = Math.Clamp(m_FillAmount, 0f, 1f);
    }
}
