using System.Numerics;

namespace Fernloft.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>Screen pixel x, y (y up) and distance ahead of the camera in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = ViewMatrix;
        var v = Vector3.Transform(world, view);
        var clip = Vector4.Transform(new Vector4(v, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        var r = PixelRect;
        return new Vector3(r.X + ((clip.X / w * 0.5f) + 0.5f) * r.Z, r.Y + ((clip.Y / w * 0.5f) + 0.5f) * r.W, v.Z);
    }

    /// <summary>The world point at screen pixel x, y (y up) and distance z ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (nx, ny) = Normalised(screen.X, screen.Y);
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, screen.Z);
        }
        else
        {
            var t = MathF.Tan(Math.Clamp(FieldOfView, 0.01f, 179f) * MathF.PI / 360f);
            local = new Vector3(nx * t * Aspect * screen.Z, ny * t * screen.Z, screen.Z);
        }
        return Vector3.Transform(local, Pose());
    }

    /// <summary>The ray from the camera through screen pixel x, y (y up), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClip));
        var far = ScreenToWorldPoint(new Vector3(screen, NearClip + 1f));
        var dir = far - near;
        return new Ray(near, dir.LengthSquared() > 0 ? Vector3.Normalize(dir) : Transform.Forward);
    }

    private (float X, float Y) Normalised(float x, float y)
    {
        var r = PixelRect;
        return (((x - r.X) / MathF.Max(1e-6f, r.Z) * 2f) - 1f, ((y - r.Y) / MathF.Max(1e-6f, r.W) * 2f) - 1f);
    }

    private Matrix4x4 Pose() => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
}
