using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Pets;

/// <summary>
/// Writes a model's icon as a bundle whose first asset is the sprite the windows show, followed by
/// its texture. Each icon is drawn once per content build, whatever the number of platforms.
/// </summary>
public static class IconBundle
{
    private static readonly Dictionary<string, byte[]> Drawn = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static void Write(BundleWriter bundle, string key, Func<Entity> make, Vector3? view = null)
    {
        byte[]? pixels;
        lock (Gate)
        {
            Drawn.TryGetValue(key, out pixels);
        }
        if (pixels is null)
        {
            // Models add components as they are made, which asks for a running engine.
            using var host = new Engine.Platform.HeadlessHost();
            var model = make();
            pixels = ModelIcon.Draw(model, view);
            EngineObject.DestroyNow(model);
            lock (Gate)
            {
                Drawn[key] = pixels;
            }
        }
        var texture = new Texture2D(ModelIcon.Size, ModelIcon.Size, "Icon") { MipMaps = false };
        texture.SetPixels(pixels);
        bundle.Add("Icon", new UiSprite(texture, name: "Icon"));
        bundle.Add("Icon texture", texture);
    }
}
