using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// The daily log-in invitation comes on the second visit to the menu. Its window loads a moment after the
/// menu opens; a click aimed at the menu in that moment must not land on the invitation instead.
/// </summary>
public sealed class LogInPromptTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("fernloft-prompt-").FullName;

    [Fact]
    public void The_menu_shows_its_buttons_only_once_the_invitation_stands_over_it()
    {
        Assert.Equal("first", FirstVisit(_data));
        SecondVisit(_data);
    }

    private static string FirstVisit(string data)
    {
        using var game = RealGame.AtMenu(1, dataFolder: data);
        game.Host.Run(30);
        Assert.Null(CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt));
        return "first";
    }

    private static void SecondVisit(string data)
    {
        // AtMenu comes back at the first frame in which Play can be pressed.
        using var game = RealGame.AtMenu(1, dataFolder: data);
        Assert.True(CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt) is { IsOpenOrOpening: true }, "Play could be pressed before the invitation came");
        var menu = CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)!;
        Assert.False(menu.HeldForPrompt);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
