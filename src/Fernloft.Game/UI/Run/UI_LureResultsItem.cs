using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI.Run;

/// <summary>One row of the lures picked up in a run: the lure's icon and how many.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_LureResultsItem")]
public sealed class UI_LureResultsItem : Behaviour
{
    public VxImage? _iconImage;

    public UiLabel? _countText;

    public void Setup(LureDef? inLureDef, int inNumberCollected, int itemIndex)
    {
        UI_Window_OkPopup.SetText(_countText, "+ " + inNumberCollected.ToString(CultureInfo.InvariantCulture));
        if (inLureDef is not null)
        {
            CoreSharedUtils.SetIconUsingImageDef(ImageChartData.GetDefWithDefID(inLureDef.IconDefID, false), _iconImage, CoreSharedUtils.EImageQuality.HQ, null, true);
        }
    }
}
