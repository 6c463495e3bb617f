using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI.Progress;

/// <summary>
/// Shows one reward the player has just been given: its large icon, the text that names it and, for
/// anything but a pet, its amount beside a small icon. A pet shows its portrait under the new-friend title,
/// with its name where the amount would be. The reward is already in the record; this only shows it.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_Gift")]
public sealed class UI_Window_Gift : UI_Window
{
    public const string NewPetTitleTextId = LocalizationDefDefines.UI_LABEL_NEWPET;
    public const string NoCustomTitle = "-1";
    public const float PetMessageY = -220f;

    public VxImage? _giftIconLarge;

    public VxImage? _giftIconSmall;

    public UiLabel? _titleText;

    public UiLabel? _giftMessageText;

    public Entity? _quantityGroup;

    public UiLabel? _giftQuantityText;

    public void Setup(RewardDef inRewardDef, string inCustomTitle)
    {
        if (inRewardDef.RewardType == RewardType.Pet)
        {
            GCR.instance?.StartRoutine(SharedUtils.DownloadIconUsingPath(inRewardDef.IconDefID, _giftIconLarge, null, true));
            _quantityGroup.OrNull()?.SetActive(false);
            if (_giftMessageText.OrNull()?.Rect is { } rect)
            {
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, PetMessageY);
            }
            UI_Window_OkPopup.SetText(_titleText, LocalizationChartData.Get(NewPetTitleTextId, ""));
        }
        else
        {
            Icon(inRewardDef.IconDefID, _giftIconLarge);
            Icon(inRewardDef.SmallIconDefID, _giftIconSmall);
        }
        UI_Window_OkPopup.SetText(_giftMessageText, inRewardDef.LocalizedMessage);
        UI_Window_OkPopup.SetText(_giftQuantityText, string.Format(CultureInfo.InvariantCulture, "x {0}", inRewardDef.Quantity));
        if (inCustomTitle != NoCustomTitle)
        {
            UI_Window_OkPopup.SetText(_titleText, inCustomTitle);
        }
    }

    public void BtnClicked_Close()
    {
        if (IsOpenOrOpening)
        {
            Close(false);
        }
    }

    /// <summary>Loads the row's icon; without a row the image hides rather than show the template's picture for another reward.</summary>
    private static void Icon(string inImageDefID, VxImage? inImage)
    {
        var row = ImageChartData.GetDefWithDefID(inImageDefID, true);
        inImage.OrNull()?.Entity.SetActive(row is not null);
        GCR.instance?.StartRoutine(CoreSharedUtils.DownloadIconUsingImageDef(row, inImage, CoreSharedUtils.EImageQuality.HQ, null, true));
    }
}
