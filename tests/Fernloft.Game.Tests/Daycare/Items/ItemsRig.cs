using Fernloft.Engine.UI;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Tests.Progress;
using Fernloft.Game.Tests.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare.Items;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Game.Tests.Daycare.Items;

/// <summary>
/// A main core with the window manager and the player record over the test catalogue (pet 12 has stats
/// 301 and 302, priced level x 100 coins), a kept not-enough-currency window and stat rows to drive.
/// </summary>
internal sealed class ItemsRig : IDisposable
{
    public ItemsRig()
    {
        Host = WindowRig.Start();
        var entity = new Entity("Managers");
        entity.SetActive(false);
        var sync = entity.AddComponent<SyncDataManager>();
        User = entity.AddComponent<UserInfoManager>();
        User.syncManager = sync;
        User.catalog = new TestCatalog();
        User.isLoggedIn = static () => false;
        entity.AddComponent<PetStatManager>();
        entity.SetActive(true);
        Host.Run(3);
        CantAfford = WindowRig.Attach<UI_Window_CantAfford>(WindowRig.WindowObject(UIWindowId.CantAfford), static w => w._destroyOnClose = false);
        CantAfford.Close(false, false);
        Host.Run();
    }

    public HeadlessHost Host { get; }

    public UserInfoManager User { get; }

    public UI_Window_CantAfford CantAfford { get; }

    public List<PetStat> StatsOf(string petId) => User.GetStatsForPet(petId);

    /// <summary>A row with every piece of the template, under the canvas so it lays out and animates.</summary>
    public UI_PetStatItem Row(string name = "Row")
    {
        var e = new Entity(name);
        e.SetActive(false);
        e.AddComponent<UiRect>();
        var row = e.AddComponent<UI_PetStatItem>();
        row._canvasGroup = e.AddComponent<UiGroup>();
        row._headerText = Child<UiLabel>(e, "Name");
        row._valueText = Child<UiLabel>(e, "Value");
        row._priceText = Child<UiLabel>(e, "Price");
        row._progressImage = Child<VxImage>(e, "Fill");
        row._currencyImage = Child<VxImage>(e, "Currency");
        row._starburstImage = Child<VxImage>(e, "Burst");
        row._upgradeButton = Child<VxButton>(e, "Upgrade");
        e.SetActive(true);
        return row;
    }

    public void Dispose() => Host.Dispose();

    private static T Child<T>(Entity parent, string name) where T : Component, new()
    {
        var child = new Entity(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.AddComponent<UiRect>();
        return child.AddComponent<T>();
    }
}
