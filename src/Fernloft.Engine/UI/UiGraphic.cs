using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// Something drawn on a canvas from its rectangle: it writes its vertices in local space each layout and
/// may take pointer hits. Graphics batch with their neighbours in draw order when shader, texture, style
/// and clip agree.
/// </summary>
public abstract class UiGraphic : Behaviour
{
    [Saved] private Color _color = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget = true;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public UiRect Rect => Entity.GetComponent<UiRect>() ?? Entity.AddComponent<UiRect>();

    /// <summary>The canvas it draws on, or null outside any canvas.</summary>
    public UiCanvas? Canvas => Entity.GetComponentInParent<UiCanvas>();

    /// <summary>The texture its vertices sample; white when none.</summary>
    public virtual Texture2D Texture => Texture2D.White;

    public virtual string Shader => ShaderCatalog.Interface;

    /// <summary>Extra batch key (a text style); graphics with different keys never share a batch.</summary>
    internal virtual object? BatchKey => null;

    /// <summary>True when it writes no vertices, so it costs no draw.</summary>
    public virtual bool DrawsNothing => false;

    /// <summary>Writes the vertices in local space; the colour already carries the groups' alpha.</summary>
    public abstract void PopulateMesh(UiMeshBuilder builder, Color tint);

    /// <summary>Whether a point in local space hits; the rectangle already contains it.</summary>
    public virtual bool HitTest(Vector2 local) => true;

    protected internal override void OnCreated()
    {
        _ = Rect;
    }
}
