using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI.Daycare;

public sealed partial class UI_Window_PetSelection
{
    [NotSaved] private Vector2? _statRowsHome;

    /// <summary>
    /// Moves the stat rows' group down by half a row for each row the pet has no stat for, so two rows sit in
    /// the middle of the band that three fill, not over an empty strip. The rows keep their places in the group.
    /// </summary>
    private void CentreStatRows(int inShown)
    {
        if (!_petStatItemParent.Exists() || !_statItemA.Exists() || !_statItemB.Exists())
        {
            return;
        }
        var group = _petStatItemParent.Rect;
        _statRowsHome ??= group.AnchoredPosition;
        var step = (_statItemA.Entity.GetComponent<UiRect>()?.AnchoredPosition.Y ?? 0f) - (_statItemB.Entity.GetComponent<UiRect>()?.AnchoredPosition.Y ?? 0f);
        var missing = Math.Clamp(3 - inShown, 0, 2);
        group.AnchoredPosition = _statRowsHome.Value - new Vector2(0f, missing * step * group.Transform.LocalScale.Y / 2f);
    }
}
