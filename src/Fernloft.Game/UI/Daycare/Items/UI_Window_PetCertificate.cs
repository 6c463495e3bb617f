using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Daycare.Items;

/// <summary>
/// The selected pet's certificate: name, favourite toy and food, biography, icon and rarity badge, filled
/// afresh each time it opens. A text row that does not exist reads "TODO"; a pet below Rare has no badge.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_PetCertificate")]
public sealed class UI_Window_PetCertificate : UI_Window
{
    public const string MissingText = "TODO";
    public const string RareBadgeImageDefID = ImageDefDefines.ICON_RARITY_RARE;
    public const string SuperRareBadgeImageDefID = ImageDefDefines.ICON_RARITY_SUPERRARE;

    public VxImage? _petIcon;

    public VxImage? _rarityIcon;

    public UiLabel? _nameText;

    public UiLabel? _toyText;

    public UiLabel? _foodText;

    public UiLabel? _bioText;

    public override void OnOpen()
    {
        base.OnOpen();
        StartRoutine(SetupRoutine());
    }

    /// <summary>The close button of the template.</summary>
    public void BtnClicked_Close() => Close(false, true);

    /// <summary>The badge's image row for a rarity: Rare and SuperRare have one, the others none (empty).</summary>
    public static string RarityBadgeImageDefID(PetRarity inRarity) => inRarity switch
    {
        PetRarity.SuperRare => SuperRareBadgeImageDefID,
        PetRarity.Rare => RareBadgeImageDefID,
        _ => "",
    };

    private IEnumerator SetupRoutine()
    {
        var petId = UserInfoManager.instance.OrNull()?.SelectedPet;
        var pet = petId is null ? null : PetChartData.GetDefWithDefID(petId, false);
        if (pet is null)
        {
            yield break;
        }
        SetText(_nameText, pet.LocalizationDefID);
        SetText(_toyText, pet.InfoALocalizationDefID);
        SetText(_foodText, pet.InfoBLocalizationDefID);
        SetText(_bioText, pet.BioLocalizationDefID);
        if (_petIcon.Exists())
        {
            _petIcon.Enabled = false;
            yield return SharedUtils.DownloadIconUsingPath(pet.IconPath, _petIcon, null, true);
            _petIcon.OrNull()?.Enabled = true;
        }
        if (_rarityIcon.Exists())
        {
            _rarityIcon.Enabled = false;
            var badge = RarityBadgeImageDefID(pet.PetRarity);
            if (badge.Length > 0 && ImageChartData.GetDefWithDefID(badge, false) is { } row)
            {
                yield return CoreSharedUtils.DownloadIconUsingImageDef(row, _rarityIcon, CoreSharedUtils.EImageQuality.HQ, null, true);
                _rarityIcon.OrNull()?.Enabled = true;
            }
        }
    }

    private static void SetText(UiLabel? label, string inDefID)
    {
        if (label.Exists())
        {
            label.Text = LocalizationChartData.Get(inDefID, MissingText);
        }
    }
}
