using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Rendering;

/// <summary>
/// Looks along its transform's +z and adds one draw pass a frame while enabled. Screen points are in
/// viewport pixels with y up from the bottom left; a point's z is its distance ahead of the camera.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("Camera")]
public sealed partial class Camera : Behaviour
{
    public bool Orthographic;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize = 5f;

    public float NearClip = 0.3f;

    public float FarClip = 1000f;

    public ClearMode ClearMode = ClearMode.Sky;

    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth;

    /// <summary>Normalised viewport rectangle: x, y, width, height from the bottom left.</summary>
    public Vector4 Rect = new(0, 0, 1, 1);

    /// <summary>Bit n set draws layer n.</summary>
    public int CullingMask = -1;

    protected internal override void OnEnabled() => Runtime.Current.System<RenderSystem>().Add(this);

    protected internal override void OnDisabled() => Runtime.Current.System<RenderSystem>().Remove(this);

    public bool SeesLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>Width over height of the camera's part of the screen.</summary>
    public float Aspect
    {
        get
        {
            var s = Runtime.Current.Screen;
            var h = MathF.Max(1e-6f, Rect.W * s.Height);
            return MathF.Max(1e-6f, Rect.Z * s.Width) / h;
        }
    }

    /// <summary>The camera's pixel rectangle on the screen: x, y, width, height.</summary>
    public Vector4 PixelRect
    {
        get
        {
            var s = Runtime.Current.Screen;
            return new Vector4(Rect.X * s.Width, Rect.Y * s.Height, Rect.Z * s.Width, Rect.W * s.Height);
        }
    }

    public Matrix4x4 ProjectionMatrix => Projection(Aspect);

    /// <summary>World to view; the view looks along +z with y up, like the world.</summary>
    public Matrix4x4 ViewMatrix => ViewFrom(Transform.LocalToWorldMatrix);

    /// <summary>A left-handed projection to clip space with z from -w (near) to w (far).</summary>
    public Matrix4x4 Projection(float aspect)
    {
        var n = NearClip;
        var f = MathF.Max(FarClip, n + 1e-3f);
        if (Orthographic)
        {
            var size = MathF.Max(1e-6f, OrthographicSize);
            return new Matrix4x4(
                1f / (size * aspect), 0, 0, 0,
                0, 1f / size, 0, 0,
                0, 0, 2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        var y = 1f / MathF.Tan(Math.Clamp(FieldOfView, 0.01f, 179f) * MathF.PI / 360f);
        return new Matrix4x4(
            y / aspect, 0, 0, 0,
            0, y, 0, 0,
            0, 0, (f + n) / (f - n), 1,
            0, 0, -2f * f * n / (f - n), 0);
    }

    internal static Matrix4x4 ViewFrom(Matrix4x4 world)
    {
        // Scale does not belong in a view: rebuild the pose from position and rotation alone.
        Matrix4x4.Decompose(world, out _, out var rotation, out var position);
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return Matrix4x4.Invert(pose, out var view) ? view : Matrix4x4.Identity;
    }
}
