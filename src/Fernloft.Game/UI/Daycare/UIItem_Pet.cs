/*
 * Fills one reusable grid cell from an element index and keeps its badges current while it is on
 * show. Setup asks the window for the index's pet, then either blanks the cell at once or starts
 * SpawnRoutine, which sets colours and badges first and then waits for the icon and the rarity
 * badge. The routine handle and the finished flag track that fill, so a later Setup can cancel it.
 * Separately, a bus message about a levelled stat refreshes the fully-upgraded badge without a
 * refill.
 */
using System.Collections;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Daycare;

/// <summary>
/// One cell of the pet grid: the pet's icon, name and badges (rarity, new, fully upgraded). A caught pet
/// can be chosen; one not yet caught shows as a silhouette named "???". A cell moved to another pet stops
/// its unfinished fill first, so a fast scroll never shows a stale icon.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UIItem_Pet")]
public sealed partial class UIItem_Pet : PooledLayoutElement
{
    public const string RareBadgeImageId = ImageDefDefines.ICON_RARITY_RARE;
    public const string SuperRareBadgeImageId = ImageDefDefines.ICON_RARITY_SUPERRARE;
    public const string UnknownName = "???";
    /// <summary>
    /// Container tint shared by cells without a pet and cells whose pet is not owned.
    /// </summary>
    private static readonly Color Faded = new(1f, 1f, 1f, 0.4f);

    public UI_Window_PetSelection? _window;

    public UiImage? _containerImage;

    public VxImage? _image;

    public VxImage? _rarityImage;

    public UiImage? _maxStatsImage;

    public UiImage? _newImage;

    public UiLabel? _nameText;

    public UI_SilhouetteEffect? _petIconEffect;

    public UiButton? _selectBtn;

    public Color _silhouetteColor = new(0.3f, 0.25f, 0.4f, 1f);

    /// <summary>
    /// Null when the window has no pet for the index; the click and message handlers then leave the
    /// window alone.
    /// </summary>
    [NotSaved] private PetDef? _petDef;

    /// <summary>
    /// True once both downloads are over, whether or not they gave a picture, and at once for a
    /// cell without a pet.
    /// </summary>
    [NotSaved] private bool _finishedSpawning;

    [NotSaved] private Routine? _spawnRoutine;

    [NotSaved] private BusListeners? _listeners;

    public PetDef? PetDef => _petDef;

    public bool FinishedSpawning => _finishedSpawning;

    protected override void OnStarted()
    {
        // The subscription outlives refills: the handler reads the current pet when a message
        // arrives, so moving the cell needs no new listener.
        _listeners ??= new BusListeners(this);
        _listeners.Listen<PetStatLeveledMessage>(VelkEventID.OnPetStatLeveled, OnPetStatLeveled);
    }

    protected override void OnDestroyed()
    {
        _listeners?.DropAll();
        base.OnDestroyed();
    }

    public override void Setup(int inElementIndex)
    {
        // Asking for the index already held keeps the present content and any running fill.
        if (inElementIndex == elementIndex)
        {
            return;
        }
        base.Setup(inElementIndex);
        // This must come before the new pet is set: the old routine holds its own pet in a local
        // and would still write that pet's icon and badge here.
        if (_spawnRoutine is not null)
        {
            StopRoutine(_spawnRoutine);
            _spawnRoutine = null;
        }
        _finishedSpawning = false;
        _petDef = _window.OrNull()?.GetPetDef(inElementIndex);
        if (_petDef is not null)
        {
            // The real name goes in first and turns the label back on after an empty cell; the
            // routine replaces it when the pet is not owned.
            SetName(LocalizationChartData.Get(_petDef.LocalizationDefID, _petDef.defName));
            _spawnRoutine = StartRoutine(SpawnRoutine());
            return;
        }
        _finishedSpawning = true;
        SetColor(_containerImage, Faded);
        Show(_image, false);
        Show(_nameText, false);
        Show(_rarityImage, false);
        Show(_maxStatsImage, false);
        Show(_newImage, false);
    }

    public void BtnClicked_SelectPet()
    {
        if (_petDef is not null)
        {
            _window.OrNull()?.SelectPet(_petDef);
        }
        Show(_newImage, false);
    }

    /// <summary>Shows the fully-upgraded badge when all three stats are at the top; a new full upgrade is heard.</summary>
    public void RefreshMaxStatsIcon(bool inInitialization)
    {
        var full = false;
        if (_petDef is not null && UserInfoManager.instance.OrNull() is { } user && user.OwnsPet(_petDef.defID))
        {
            var stats = user.GetStatsForPet(_petDef.defID);
            // Exactly three stats are required, so levels of top, top and one below give no badge,
            // nor does a list of any other length.
            full = stats.Count == 3 && stats[0].IsMaxLevel && stats[1].IsMaxLevel && stats[2].IsMaxLevel;
        }
        Show(_maxStatsImage, full);
        // A fill passes true, so scrolling to an already complete pet does not report it to the
        // window again.
        if (full && !inInitialization)
        {
            _window.OrNull()?.ReportPetFullyUpgraded();
        }
    }

    public void OnPetStatLeveled(PetStatLeveledMessage inMessage)
    {
        if (_petDef is not null && inMessage.LeveledStat.PetDefID == _petDef.defID)
        {
            RefreshMaxStatsIcon(false);
        }
    }

    private IEnumerator SpawnRoutine()
    {
        var def = _petDef!;
        var user = UserInfoManager.instance.OrNull();
        if (_rarityImage.Exists())
        {
            _rarityImage.sprite = null;
        }
        Show(_rarityImage, false);
        Show(_newImage, user?.PetIsNew(def.defID) ?? false);
        RefreshMaxStatsIcon(true);
        // Without a user manager the pet counts as not owned, and the cell becomes an unselectable
        // silhouette.
        var owned = user?.OwnsPet(def.defID) ?? false;
        if (_petIconEffect.Exists())
        {
            _petIconEffect.Enabled = !owned;
        }
        SetColor(_image, owned ? Color.White : _silhouetteColor);
        if (_nameText.Exists())
        {
            _nameText.Color = owned ? _silhouetteColor with { A = 1f } : _silhouetteColor;
            if (!owned)
            {
                _nameText.Text = UnknownName;
            }
        }
        if (_selectBtn.Exists())
        {
            _selectBtn.Interactable = owned;
        }
        SetColor(_containerImage, owned ? Color.White : Faded);
        // Hidden during the download, the image returns only if the callback received a sprite, so
        // a failed load leaves no picture.
        Show(_image, false);
        var icon = false;
        yield return SharedUtils.DownloadIconUsingPath(def.IconPath, _image, s => icon = s is not null, true);
        Show(_image, icon);
        var badgeId = def.PetRarity switch
        {
            PetRarity.SuperRare => SuperRareBadgeImageId,
            PetRarity.Rare => RareBadgeImageId,
            _ => null,
        };
        if (badgeId is not null && ImageChartData.GetDefWithDefID(badgeId, false) is { } badge)
        {
            var shown = false;
            yield return CoreSharedUtils.DownloadIconUsingImageDef(badge, _rarityImage, CoreSharedUtils.EImageQuality.LQ, s => shown = s is not null, true);
            Show(_rarityImage, shown);
        }
        _finishedSpawning = true;
        _spawnRoutine = null;
    }

    private void SetName(string name)
    {
        if (_nameText.Exists())
        {
            _nameText.Text = name;
            _nameText.Entity.SetActive(true);
        }
    }

    private static void SetColor(UiGraphic? graphic, Color color)
    {
        if (graphic.Exists())
        {
            graphic.Color = color;
        }
    }

    // Whole objects, so a badge's own label comes and goes with it.
    private static void Show(Behaviour? part, bool on) => part.OrNull()?.Entity.SetActive(on);
}
