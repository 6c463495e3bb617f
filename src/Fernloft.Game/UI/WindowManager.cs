using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

/// <summary>The game's window manager, fifth in the main core.</summary>
public sealed class WindowManager : CoreWindowManager
{
    [SetInstance]
    public static WindowManager? instance;
}
