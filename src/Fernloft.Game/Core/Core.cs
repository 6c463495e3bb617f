using Fernloft.Game.Data;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

/// <summary>The main core: lives in scene "Main", survives scene loads and owns every manager of the running game.</summary>
public sealed class Core : CoreBase<Core>
{
    public MessageManager? messageManager;

    public GlobalSettingsManager? globalSettingsManager;

    public ChartDataManager? chartDataManager;

    public WindowManager? windowManager;

    public LoadingManager? loadingManager;

    public LevelManager? LevelManager;

    private static readonly ManagerSlot[] Slots =
    {
        ManagerSlot.Of<Core, MessageManager>(nameof(messageManager), static c => c.messageManager, static (c, m) => c.messageManager = m),
        ManagerSlot.Of<Core, GlobalSettingsManager>(nameof(globalSettingsManager), static c => c.globalSettingsManager, static (c, m) => c.globalSettingsManager = m),
        ManagerSlot.Of<Core, ChartDataManager>(nameof(chartDataManager), static c => c.chartDataManager, static (c, m) => c.chartDataManager = m),
        ManagerSlot.Of<Core, WindowManager>(nameof(windowManager), static c => c.windowManager, static (c, m) => c.windowManager = m),
        ManagerSlot.Of<Core, LoadingManager>(nameof(loadingManager), static c => c.loadingManager, static (c, m) => c.loadingManager = m),
        ManagerSlot.Of<Core, LevelManager>(nameof(LevelManager), static c => c.LevelManager, static (c, m) => c.LevelManager = m),
    };

    protected override IReadOnlyList<ManagerSlot> DeclareManagerSlots() => Slots;
}
