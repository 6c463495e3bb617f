/*
 * Opens the developer menu on a canvas of its own, fills it with one row for each kind of setting
 * and expects the layout check to find nothing at any of the shared screen sizes. The overlay is
 * switched on and shown before the rows are created, and a list is chosen once they exist.
 */
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Debug;
using Fernloft.Engine.Platform;
using Fernloft.Game.Track;

namespace Fernloft.Content.Tests.Windows.Debug;

public class DebugMenuRecipeTests
{
    [Theory]
    [MemberData(nameof(WindowCheckTests.Screens), MemberType = typeof(WindowCheckTests))]
    public void The_open_developer_menu_with_a_row_of_each_kind_passes_the_layout_check(int width, int height)
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas("Developer", DebugMenuRecipe.SortOrder);
        var menu = DebugMenuRecipe.Make(kit, canvas.Transform);
        host.Run();
        menu.overlay!.SetActive(true);
        menu.Show();
        menu.CreateDebugObject(new VelkData.cSetting("Avatar Settings"));
        menu.CreateDebugObject(new VelkData.cSetting("Start Speed", 20f));
        menu.CreateDebugObject(new VelkData.cSetting("Lives", 3));
        menu.CreateDebugObject(new VelkData.cSetting("Offset", new System.Numerics.Vector3(0, 1.5f, -2)));
        // These kinds are set through their type field, where the rows above get theirs from the
        // constructor called.
        menu.CreateDebugObject(new VelkData.cSetting { settingName = "Obstacle Collision", type = VelkData.eSettingType.BOOL });
        menu.CreateDebugObject(new VelkData.cSetting { settingName = "Fog Colour", type = VelkData.eSettingType.COLOR });
        menu.CreateDebugObject(new VelkData.cSetting { settingName = "World", type = VelkData.eSettingType.STRING, sValue = "Meadow" });
        // The name has to match the heading created first, under which the rows were added.
        menu.SetCurrentSettingList("Avatar Settings", true);
        host.Run(2);

        Assert.Empty(LayoutCheck.Run(menu.overlay, width, height, canvas));
    }
}
