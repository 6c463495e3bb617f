namespace Fernloft.Game.Core;

/// <summary>The main core: lives in scene "Main", survives scene loads and owns every manager of the running game.</summary>
public sealed class Core : CoreBase<Core>
{
    public MessageManager? messageManager;

    // The managers started between these two are added here as they are built.
    public Fernloft.Game.Data.ChartDataManager? chartDataManager;

    private static readonly ManagerSlot[] Slots =
    {
        ManagerSlot.Of<Core, MessageManager>(nameof(messageManager), static c => c.messageManager, static (c, m) => c.messageManager = m),
        ManagerSlot.Of<Core, Fernloft.Game.Data.ChartDataManager>(nameof(chartDataManager), static c => c.chartDataManager, static (c, m) => c.chartDataManager = m),
    };

    protected override IReadOnlyList<ManagerSlot> DeclareManagerSlots() => Slots;
}
