using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Windows;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Where the pictures of the docs live, and how read-back frames and contact sheets are written there.</summary>
internal static class DocsPicture
{
    /// <summary>The repository's docs folder, or a folder below it.</summary>
    public static string Folder(string? below = null)
    {
        var docs = Path.GetFullPath(Path.Combine(ContentFolder.Find(), "..", "docs"));
        return below is null ? docs : Path.Combine(docs, below);
    }

    /// <summary>Writes pixels read back from the renderer (rows bottom first) as an opaque PNG.</summary>
    public static void Save(byte[] rgbaBottomUp, int width, int height, string path)
    {
        var opaque = (byte[])rgbaBottomUp.Clone();
        for (var i = 3; i < opaque.Length; i += 4)
        {
            opaque[i] = 255;
        }
        PngFile.Write(path, opaque, width, height);
    }

    /// <summary>Copies a square cell of <paramref name="size"/> pixels into a sheet <paramref name="sheetWidth"/> wide at (x, y).</summary>
    public static void Blit(byte[] sheet, int sheetWidth, byte[] cell, int x, int y, int size)
    {
        for (var row = 0; row < size; row++)
        {
            Buffer.BlockCopy(cell, row * size * 4, sheet, (((y + row) * sheetWidth) + x) * 4, size * 4);
        }
    }

    /// <summary>
    /// The studio the model sheets are drawn in: a square frame with smooth edges, a clear sky without fog,
    /// a warm key light, and a camera at <paramref name="eye"/> looking at <paramref name="target"/>.
    /// </summary>
    public static Camera Studio(HeadlessHost host, int size, float fieldOfView, Vector3 eye, Vector3 target)
    {
        host.Runtime.Screen.SetViewport(size, size, 96);
        host.Runtime.Screen.AntiAliasing = 4;
        var render = host.Runtime.System<RenderSystem>();
        render.SkyTopColor = new Color(0.42f, 0.7f, 0.98f);
        render.SkyBottomColor = new Color(0.86f, 0.94f, 1f);
        render.FogEnabled = false;
        render.LightDirection = new Vector3(-0.4f, 1f, -0.5f);
        render.LightColor = new Color(1f, 0.97f, 0.9f);
        render.ShadeColor = new Color(0.68f, 0.66f, 0.78f);
        render.RimColor = new Color(1f, 1f, 1f, 0.35f);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.1f;
        camera.Transform.Position = eye;
        var f = Vector3.Normalize(target - eye);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(f.X, f.Z), -MathF.Asin(f.Y), 0f);
        return camera;
    }

    /// <summary>A round patch of lawn for a model to stand on.</summary>
    public static void Lawn()
    {
        var ground = new Entity("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Shapes.Ellipsoid(new Vector3(8f, 0.01f, 8f), 24, 4).Fill(new Color(0.55f, 0.82f, 0.42f)).Translate(0f, -0.01f, 0f).ToMesh("Ground");
        ground.SharedMaterial = new Material(ShaderCatalog.Toon);
    }
}
