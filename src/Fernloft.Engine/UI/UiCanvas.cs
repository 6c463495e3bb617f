using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// The root of a tree of interface rectangles. It fills the screen (divided by its scaler's factor), and
/// its descendants draw in sibling order: a later sibling draws over an earlier one. Overlay canvases draw
/// after camera-distance ones; among those the farther plane draws first, then the lower sort order.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiCanvas")]
public sealed class UiCanvas : Behaviour
{
    public UiCanvasMode Mode = UiCanvasMode.ScreenOverlay;

    /// <summary>Distance from the interface camera, for camera-distance canvases.</summary>
    public float PlaneDistance = 100f;

    public int SortOrder;

    /// <summary>Size of a sprite pixel in canvas units is 100 / this.</summary>
    public float ReferencePixelsPerUnit = 100f;

    /// <summary>The factor from canvas units to viewport pixels, set each layout.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    public UiRect Rect => Entity.GetComponent<UiRect>() ?? Entity.AddComponent<UiRect>();

    protected internal override void OnCreated()
    {
        Rect.IsCanvasRoot = true;
    }

    protected internal override void OnEnabled()
    {
        Runtime.Current.System<UiSystem>().AddCanvas(this);
        UpdateGeometry(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
    }

    protected internal override void OnDisabled()
    {
        Runtime.Current.FindSystem<UiSystem>()?.RemoveCanvas(this);
    }

    /// <summary>Fits the canvas to a viewport of the given size and lays its rectangles out.</summary>
    internal void UpdateGeometry(int width, int height)
    {
        var scaler = Entity.GetComponent<UiScaler>();
        var scale = scaler is not null && scaler.Enabled ? scaler.FactorFor(width, height) : 1f;
        if (scale <= 0f)
        {
            scale = 1f;
        }
        ScaleFactor = scale;
        var rect = Rect;
        rect.IsCanvasRoot = true;
        rect.CanvasSize = new Vector2(width / scale, height / scale);
        var z = Mode == UiCanvasMode.CameraDistance ? PlaneDistance : 0f;
        var t = Transform;
        var wanted = new Vector3(width * 0.5f, height * 0.5f, z);
        if (t.Position != wanted)
        {
            t.Position = wanted;
        }
        if (t.LocalScale.X != scale || t.LocalScale.Y != scale)
        {
            t.LocalScale = new Vector3(scale, scale, 1f);
        }
        rect.Apply();
    }
}
