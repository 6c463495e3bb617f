using Fernloft.Engine;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

/// <summary>The game's window manager, fifth in the main core.</summary>
public sealed class WindowManager : CoreWindowManager
{
    private static readonly RuntimeSlot<WindowManager?> instanceSlot = new();
    [SetInstance]
    public static WindowManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }
}
