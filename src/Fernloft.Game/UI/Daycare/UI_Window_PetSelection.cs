using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Daycare.Items;

namespace Fernloft.Game.UI.Daycare;

/// <summary>
/// The pet station's window: a scrolling grid of every pet of the game (caught ones in full, the rest as
/// silhouettes), the owned count, the sorter, and the selected pet's stat rows with their upgrades.
/// Choosing a caught pet makes it the runner of the next run; a choice while the preview still loads is
/// refused.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_PetSelection")]
public sealed partial class UI_Window_PetSelection : UI_WindowAbstract_DaycareWindow
{
    /// <summary>The grid never shows fewer cells than this; cells past the pets are empty.</summary>
    public const int MinimumCells = 12;

    public PooledGridLayoutGroup? _pooledGridLayoutGroup;

    public UiLayoutGroup? _petStatItemParent;

    public UI_PetStatItem? _petStatItemPrefab;

    public UiLabel? _petCountText;

    public Entity? _loadingObject;

    public CoreAudioSource? _petFullyUpgradedSound;

    public UI_PetSorter? _petSorter;

    [NotSaved] private UI_PetStatItem? _statItemA;

    [NotSaved] private UI_PetStatItem? _statItemB;

    [NotSaved] private UI_PetStatItem? _statItemC;

    [NotSaved] private List<InventoryItem> _sortedPetInventory = new();

    [NotSaved] private Action<List<InventoryItem>>? _onSorted;

    /// <summary>The list the grid shows, as last sorted.</summary>
    public IReadOnlyList<InventoryItem> SortedPetInventory => _sortedPetInventory;

    public override void OnOpen()
    {
        base.OnOpen();
        _onSorted ??= OnPetInventorySorted;
        if (_petSorter.Exists())
        {
            _petSorter.OnPetInventorySorted -= _onSorted;
            _petSorter.OnPetInventorySorted += _onSorted;
            _petSorter.DoDefaultSort();
        }
        if (_pooledGridLayoutGroup.Exists())
        {
            _pooledGridLayoutGroup.ItemCount = Math.Max(_sortedPetInventory.Count, MinimumCells);
            _pooledGridLayoutGroup.Enabled = true;
        }
        if (_petCountText.Exists())
        {
            var owned = UserInfoManager.instance.OrNull()?.PetInventory.Count ?? 0;
            var total = ListChartData.GetDefWithDefID(UI_PetSorter.AllPetsListId, false)?.refs.Count ?? 0;
            _petCountText.Text = owned.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        }
        RefreshPetStatItems();
        CoreWindowManager.OpenWindow(UIWindowId.CurrencyPanel, null);
        OpenListeners.Listen<DaycareBackgroundClickedMessage>(VelkEventID.OnDaycareBackgroundClicked, OnBackgroundClicked);
    }

    public override void OnClose(bool inAnimate)
    {
        base.OnClose(inAnimate);
        CoreWindowManager.CloseWindow(UIWindowId.CurrencyPanel, true);
        if (_petSorter.Exists() && _onSorted is not null)
        {
            _petSorter.OnPetInventorySorted -= _onSorted;
        }
    }

    /// <summary>The pet at a position of the sorted list, or null past its end.</summary>
    public PetDef? GetPetDef(int inIndex)
        => inIndex >= 0 && inIndex < _sortedPetInventory.Count ? PetChartData.GetDefWithDefID(_sortedPetInventory[inIndex].DefId, false) : null;

    /// <summary>Makes a pet the runner, unless the previous preview is still loading.</summary>
    public void SelectPet(PetDef inPetDef)
    {
        if (_daycareController.OrNull()?.UpdatingSpawnedPet ?? false)
        {
            return;
        }
        UserInfoManager.instance.OrNull()?.SetSelectedPet(inPetDef.defID);
        RefreshPetStatItems();
    }

    /// <summary>Shows the selected pet's stats in rows A, B and C, made on first use; rows it has no stat for are hidden.</summary>
    public void RefreshPetStatItems()
    {
        if (!_statItemA.Exists())
        {
            UI_PetStatItem.MakeRows(_petStatItemPrefab, _petStatItemParent, 0f, out _statItemA, out _statItemB, out _statItemC);
        }
        var user = UserInfoManager.instance.OrNull();
        var stats = user?.SelectedPet is { } pet ? user.GetStatsForPet(pet) : new List<PetStat>();
        UI_PetStatItem.ShowStats([_statItemA, _statItemB, _statItemC], stats, true);
        CentreStatRows(stats.Count);
    }

    /// <summary>Shows or hides the indicator that a new preview pet is loading.</summary>
    public void ShowLoading(bool inShow) => _loadingObject.OrNull()?.SetActive(inShow);

    public void BtnClicked_Close() => Close(false, true);

    public void BtnClicked_PetCertficate() => CoreWindowManager.OpenWindow(UIWindowId.PetCertificate, null);

    public void ReportPetFullyUpgraded() => CoreAudioManager.PlayUISound(_petFullyUpgradedSound);

    public void OnPetInventorySorted(List<InventoryItem> inSortedList)
    {
        _sortedPetInventory = inSortedList;
        _pooledGridLayoutGroup.OrNull()?.CreateElements();
    }

    public void OnBackgroundClicked(DaycareBackgroundClickedMessage inMessage)
    {
        if (IsOpenOrOpening)
        {
            Close(false, true);
        }
    }
}
