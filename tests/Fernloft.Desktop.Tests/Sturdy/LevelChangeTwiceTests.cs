using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Game.Core;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>
/// Level changes asked twice at once land in the level asked first, without the error screen: leaving the
/// daycare (a button and the back key in one moment, from a station window), and going there (the menu's
/// button, then the cottage in the scene while the first load is under way).
/// </summary>
public sealed class LevelChangeTwiceTests
{
    [Fact]
    public void Leaving_the_daycare_twice_at_once_reaches_the_menu()
    {
        using var game = RealGame.AtMenu(11);
        var host = game.Host;
        CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)!.BtnClicked_Daycare();
        Assert.True(host.RunUntil(() => host.Runtime.FindComponent<DaycareController>() is not null && CoreWindowManager.GetWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu) is { IsOpen: true }, 3000), "no daycare");
        var daycare = host.Runtime.FindComponent<DaycareController>()!;
        // At the vehicle station without a vehicle the vehicle window offers itself.
        daycare.NavigateLeft();
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.VehicleSelectionWindow) is { IsOpen: true }, 600), "no vehicle window");
        daycare.ReturnToMainMenu();
        host.Run(2);
        daycare.ReturnToMainMenu();
        Assert.True(host.RunUntil(() => game.HasRun && CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu) is { IsOpen: true } && host.Runtime.FindComponent<DaycareController>() is null, 3000), "no menu");
        host.Run(120);
        Assert.Null(CoreWindowManager.GetWindow(UIWindowId.VehicleSelectionWindow));
        Assert.Null(game.FindButton(nameof(UI_Reset.BtnClicked_Button)));
        Assert.Empty(Log.TakeSwallowed());
    }

    [Fact]
    public void Going_to_the_daycare_twice_at_once_reaches_the_daycare()
    {
        using var game = RealGame.AtMenu(12);
        var host = game.Host;
        var warnings = new List<string>();
        Log.AddSink((level, text) =>
        {
            // A scene left while its music's clip still loads reports the lost voice; the music is simply not played.
            if (level != LogLevel.Info && text != "AudioSourceClone with a null AudioSource.")
            {
                warnings.Add(text);
            }
        });
        var menu = CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)!;
        menu.BtnClicked_Daycare();
        // The menu has closed, the scene is still there, and its cottage takes a tap.
        Assert.True(host.RunUntil(() => menu.CurrentState == WindowState.Closed, 600), "the menu did not close");
        game.Game.ObjectClicked_GoToDaycare();
        Assert.True(host.RunUntil(() => host.Runtime.FindComponent<DaycareController>() is not null && CoreWindowManager.GetWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu) is { IsOpen: true }, 3000), "no daycare");
        host.Run(120);
        Assert.Null(game.FindButton(nameof(UI_Reset.BtnClicked_Button)));
        Assert.Null(CoreReset.instance);
        Assert.Empty(warnings);
        Assert.Empty(Log.TakeSwallowed());

        // Back at the menu, and into the daycare once more: its bundle opens again.
        host.Runtime.FindComponent<DaycareController>()!.ReturnToMainMenu();
        Assert.True(host.RunUntil(() => game.FindButton(nameof(UI_Window_Main.BtnClicked_Play)) is not null && host.Runtime.FindComponent<DaycareController>() is null, 3000), "no menu");
        CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)!.BtnClicked_Daycare();
        Assert.True(host.RunUntil(() => host.Runtime.FindComponent<DaycareController>() is not null && CoreWindowManager.GetWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu) is { IsOpen: true }, 3000), "no daycare the second time");
        Assert.Empty(warnings);
    }
}
