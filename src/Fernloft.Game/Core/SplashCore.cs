namespace Fernloft.Game.Core;

/// <summary>The splash core: lives in the first scene, runs the start-up checks and goes away with its scene.</summary>
public sealed class SplashCore : CoreBase<SplashCore>
{
    public MessageManager? messageManager;

    // The managers started between these two are added here as they are built.
    public Fernloft.Game.Data.ChartDataManager? chartDataManager;

    private static readonly ManagerSlot[] Slots =
    {
        ManagerSlot.Of<SplashCore, MessageManager>(nameof(messageManager), static c => c.messageManager, static (c, m) => c.messageManager = m),
        ManagerSlot.Of<SplashCore, Fernloft.Game.Data.ChartDataManager>(nameof(chartDataManager), static c => c.chartDataManager, static (c, m) => c.chartDataManager = m),
    };

    public override bool DestroyOnLoad => true;

    protected override IReadOnlyList<ManagerSlot> DeclareManagerSlots() => Slots;
}
