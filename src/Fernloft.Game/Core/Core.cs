using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

/// <summary>The main core: lives in scene "Main", survives scene loads and owns every manager of the running game.</summary>
public sealed class Core : CoreBase<Core>
{
    public MessageManager? messageManager;

    public GlobalSettingsManager? globalSettingsManager;

    public ChartDataManager? chartDataManager;

    private static readonly ManagerSlot[] Slots =
    {
        ManagerSlot.Of<Core, MessageManager>(nameof(messageManager), static c => c.messageManager, static (c, m) => c.messageManager = m),
        ManagerSlot.Of<Core, GlobalSettingsManager>(nameof(globalSettingsManager), static c => c.globalSettingsManager, static (c, m) => c.globalSettingsManager = m),
        ManagerSlot.Of<Core, ChartDataManager>(nameof(chartDataManager), static c => c.chartDataManager, static (c, m) => c.chartDataManager = m),
    };

    protected override IReadOnlyList<ManagerSlot> DeclareManagerSlots() => Slots;
}
