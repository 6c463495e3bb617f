using Fernloft.Game.UI.Shop;

namespace Fernloft.Game.Pets.Daycare;

public sealed partial class DaycareController
{
    /// <summary>Looks at Tozzle while an outfit row has the focus of the item window and at the stroller while a stroller row has it.</summary>
    public void AnimateTozzleWindowCamera(TozzleItemType focusedItemType)
        => AnimateCamera(_pandaCameraPositions, true, 0f, focusedItemType == TozzleItemType.Stroller);
}
