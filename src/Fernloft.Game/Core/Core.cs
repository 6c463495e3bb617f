/*
 * Names the managers of the running game and gives CoreBase a table through which it reads and
 * replaces them. A field can hold a template until start-up stores the live copy there through its
 * slot.
 */
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

/// <summary>The main core: lives in scene "Main", survives scene loads and owns every manager of the running game.</summary>
public sealed class Core : CoreBase<Core>
{
    public MessageManager? messageManager;

    public GlobalSettingsManager? globalSettingsManager;

    public ChartDataManager? chartDataManager;

    public Progress.UserInfoManager? userInfoManager;

    public Pets.PetStatManager? petStatManager;

    /// <summary>
    /// The order is the start-up order: the bus comes first, so later managers can add listeners
    /// while they initialise. A new manager needs both a field and an entry here.
    /// </summary>
    private static readonly ManagerSlot[] Slots =
    {
        ManagerSlot.Of<Core, MessageManager>(nameof(messageManager), static c => c.messageManager, static (c, m) => c.messageManager = m),
        ManagerSlot.Of<Core, GlobalSettingsManager>(nameof(globalSettingsManager), static c => c.globalSettingsManager, static (c, m) => c.globalSettingsManager = m),
        ManagerSlot.Of<Core, ChartDataManager>(nameof(chartDataManager), static c => c.chartDataManager, static (c, m) => c.chartDataManager = m),
        ManagerSlot.Of<Core, Progress.UserInfoManager>(nameof(userInfoManager), static c => c.userInfoManager, static (c, m) => c.userInfoManager = m),
        ManagerSlot.Of<Core, Pets.PetStatManager>(nameof(petStatManager), static c => c.petStatManager, static (c, m) => c.petStatManager = m),
    };

    protected override IReadOnlyList<ManagerSlot> DeclareManagerSlots() => Slots;
}
