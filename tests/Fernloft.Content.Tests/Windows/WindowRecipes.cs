using Fernloft.Content.Windows;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Tests.Windows;

/// <summary>The three screens every window is checked on, and the layout check of one window as its recipe builds it.</summary>
internal static class WindowRecipes
{
    /// <summary>Each name at the default portrait size, a small phone and a large one.</summary>
    public static TheoryData<string, int, int> AtEverySize(IEnumerable<string> names)
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in names)
        {
            data.Add(name, 540, 960);
            data.Add(name, 360, 640);
            data.Add(name, 1080, 1920);
        }
        return data;
    }

    /// <summary>Builds the template, checks that it is the window named <paramref name="id"/>, and answers what the layout check finds.</summary>
    public static List<LayoutFinding> Check(Func<InterfaceKit, Transform, Entity> recipe, string id, int width, int height)
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var template = recipe(kit, Entity.CreateTemplate("Holder").Transform);

        Assert.Equal(id, template.Name);
        Assert.NotNull(template.GetComponent<UI_Window>());
        return LayoutCheck.Run(template, width, height, canvas);
    }
}
