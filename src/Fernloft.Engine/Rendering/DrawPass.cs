using System.Numerics;

namespace Fernloft.Engine.Rendering;

/// <summary>Everything one camera draws: its matrices, how it clears, and its items in submission order.</summary>
public sealed class DrawPass
{
    public List<DrawItem> Items { get; } = new();

    public Matrix4x4 View { get; set; } = Matrix4x4.Identity;

    public Matrix4x4 Projection { get; set; } = Matrix4x4.Identity;

    public Vector3 CameraPosition { get; set; }

    public ClearMode Clear { get; set; } = ClearMode.Color;

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Normalised viewport rectangle: x, y, width, height in 0..1 from the bottom left.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw in ascending depth.</summary>
    public float CameraDepth { get; set; }

    /// <summary>True for the interface overlay, drawn at the viewport's full resolution after the scene.</summary>
    public bool IsOverlay { get; set; }

    internal void Reset()
    {
        Items.Clear();
        View = Matrix4x4.Identity;
        Projection = Matrix4x4.Identity;
        CameraPosition = default;
        Clear = ClearMode.Color;
        ClearColor = Color.Black;
        Viewport = new Vector4(0, 0, 1, 1);
        CameraDepth = 0;
        IsOverlay = false;
    }
}
