using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Daycare;

/// <summary>
/// Orders every pet of the game for the pet grid: the owned ones from the inventory and the rest of the
/// game's pet list as unowned entries, in one of ten modes. Five buttons on a sliding panel each apply the
/// mode their icon shows and then show the other mode of their pair.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_PetSorter")]
public sealed partial class UI_PetSorter : Behaviour
{
    public const string AllPetsListId = ListDefDefines.AVAILABLEPETS;
    private const float PanelSeconds = 0.25f;
    private const float PanelHiddenY = 900f;

    public List<UiSprite?> _sortingIcons = new();

    public UiButton? _sortButtonAlphabetical;

    public UiButton? _sortButtonChronological;

    public UiButton? _sortButtonType;

    public UiButton? _sortButtonRarity;

    public UiButton? _sortButtonStats;

    public UiImage? _currentSortMethodImage;

    public UiRect? _sortPanel;

    [NotSaved] private SortMode _currentSortMode = SortMode.MostRecentLast;

    [NotSaved] private bool _sortPanelOn;

    /// <summary>Raised with every sorted list.</summary>
    public event Action<List<InventoryItem>>? OnPetInventorySorted;

    public SortMode CurrentSortMode => _currentSortMode;

    public bool SortPanelOn => _sortPanelOn;

    /// <summary>The opening order: newest first, with the chronological button offering oldest first.</summary>
    public void DoDefaultSort()
    {
        if (ImageOf(_sortButtonChronological) is not { } image)
        {
            return;
        }
        image.Sprite = IconOf(SortMode.MostRecentLast);
        SetCurrentIcon(SortMode.MostRecentFirst);
        SortPetInventory(SortMode.MostRecentFirst);
        HideSortPanel();
    }

    /// <summary>Sorts owned and unowned pets by a mode and raises <see cref="OnPetInventorySorted"/>.</summary>
    public void SortPetInventory(SortMode inSortMode)
    {
        var user = UserInfoManager.instance.OrNull();
        var owned = new List<InventoryItem>();
        if (user is not null)
        {
            owned.AddRange(user.PetInventory);
        }
        var unowned = new List<InventoryItem>();
        if (ListChartData.GetDefWithDefID(AllPetsListId, false) is { } list)
        {
            foreach (var id in list.refs)
            {
                if (!(user?.OwnsPet(id) ?? false))
                {
                    unowned.Add(new InventoryItem(id, 0, false));
                }
            }
        }
        _currentSortMode = inSortMode;
        var sorted = Order(inSortMode, owned, unowned);
        OnPetInventorySorted?.Invoke(sorted);
    }

    public void BtnClicked_ToggleSortPanel()
    {
        if (_sortPanelOn)
        {
            HideSortPanel();
        }
        else
        {
            ShowSortPanel();
        }
    }

    public void ShowSortPanel()
    {
        _sortPanel.OrNull()?.Entity.SetActive(true);
        SlidePanel(0f);
        _sortPanelOn = true;
    }

    /// <summary>Slides the panel away; once out of sight it is switched off, so its buttons cannot be reached.</summary>
    public void HideSortPanel()
    {
        SlidePanel(PanelHiddenY).OnComplete(() =>
        {
            if (!_sortPanelOn)
            {
                _sortPanel.OrNull()?.Entity.SetActive(false);
            }
        });
        _sortPanelOn = false;
    }

    public void BtnClicked_SortChronological() => SortWith(_sortButtonChronological, SortMode.MostRecentFirst, SortMode.MostRecentLast);

    public void BtnClicked_SortAlphabetical() => SortWith(_sortButtonAlphabetical, SortMode.Alphabetical, SortMode.AlphabeticalReversed);

    public void BtnClicked_SortByType() => SortWith(_sortButtonType, SortMode.PetTypeAlphabetical, SortMode.PetTypeAlphabeticalReversed);

    public void BtnClicked_SortByRarity() => SortWith(_sortButtonRarity, SortMode.RarestFirst, SortMode.RarestLast);

    public void BtnClicked_SortByStats() => SortWith(_sortButtonStats, SortMode.MostUpgradedFirst, SortMode.MostUpgradedLast);

    /// <summary>Applies the mode the button shows, then has the button show the other mode of its pair.</summary>
    private void SortWith(UiButton? button, SortMode first, SortMode second)
    {
        if (ImageOf(button) is not { } image)
        {
            return;
        }
        var index = image.Sprite is null ? -1 : _sortingIcons.IndexOf(image.Sprite);
        var mode = index >= 0 ? (SortMode)index : SortMode.Alphabetical;
        image.Sprite = IconOf(mode == first ? second : first);
        SetCurrentIcon(mode);
        SortPetInventory(mode);
        HideSortPanel();
    }

    private void SetCurrentIcon(SortMode mode)
    {
        if (_currentSortMethodImage.Exists())
        {
            _currentSortMethodImage.Sprite = IconOf(mode);
        }
    }

    private UiSprite? IconOf(SortMode mode) => (int)mode < _sortingIcons.Count ? _sortingIcons[(int)mode] : null;

    private static UiImage? ImageOf(UiButton? button) => button.OrNull()?.TargetGraphic as UiImage;

    private Tween SlidePanel(float y)
    {
        if (!_sortPanel.Exists())
        {
            return default;
        }
        Tweens.KillTarget(_sortPanel);
        return Tweens.To(_sortPanel, static r => ((UiRect)r).AnchoredPosition.Y, static (r, v) =>
        {
            var rect = (UiRect)r;
            rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, v);
        }, y, PanelSeconds);
    }
}
