using System.Numerics;
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Tests.UI;

/// <summary>Small builders for interface trees on a 540x960 headless screen.</summary>
internal static class UiFixture
{
    public static UiCanvas Canvas(UiCanvasMode mode = UiCanvasMode.ScreenOverlay)
    {
        var e = new Entity("Canvas");
        var c = e.AddComponent<UiCanvas>();
        c.Mode = mode;
        return c;
    }

    public static T Add<T>(Component parent, string name, Vector2 min, Vector2 max, Vector2 pos, Vector2 size) where T : Component, new()
    {
        var e = Entity.Create(name, parent.Transform);
        var r = e.AddComponent<UiRect>();
        r.Set(min, max, new Vector2(0.5f, 0.5f), pos, size);
        return e.GetComponent<T>() ?? e.AddComponent<T>();
    }

    public static string FontPath(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var p = Path.Combine(dir.FullName, "content", "fonts", file);
            if (File.Exists(p))
            {
                return p;
            }
        }
        throw new FileNotFoundException(file);
    }

    // One per thread: a font fills its glyph cache and atlas as text asks, which is not safe from two test classes at once.
    private static readonly ThreadLocal<UiFont> ThreadFont = new(() => UiFont.FromFile(FontPath("Nunito_800ExtraBold.ttf")));

    public static UiFont Font => ThreadFont.Value!;
}
