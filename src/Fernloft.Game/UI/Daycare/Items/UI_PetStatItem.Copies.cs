using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI.Daycare.Items;

public sealed partial class UI_PetStatItem
{
    /// <summary>
    /// Makes the three stat rows of a window from its row template under the layout group, lets the group place
    /// them once and then turns it off, so rows keep their places while they grow and shrink. Nothing is made
    /// when the template or the group is missing.
    /// </summary>
    public static void MakeRows(UI_PetStatItem? inPrefab, UiLayoutGroup? inParent, float inPivotX, out UI_PetStatItem? outA, out UI_PetStatItem? outB, out UI_PetStatItem? outC)
    {
        outA = outB = outC = null;
        if (!inPrefab.Exists() || !inParent.Exists())
        {
            return;
        }
        outA = MakeRow(inPrefab, inParent.Transform, inPivotX);
        outB = MakeRow(inPrefab, inParent.Transform, inPivotX);
        outC = MakeRow(inPrefab, inParent.Transform, inPivotX);
        UiLayout.ForceRebuild(inParent.Rect);
        inParent.Enabled = false;
    }

    private static UI_PetStatItem? MakeRow(UI_PetStatItem inPrefab, Transform inParent, float inPivotX)
    {
        var copy = Entity.Clone(inPrefab.Entity, inParent);
        copy.SetActive(true);
        var row = copy.GetComponent<UI_PetStatItem>();
        if (row is not null)
        {
            var rect = copy.GetComponent<UiRect>() ?? copy.AddComponent<UiRect>();
            rect.Pivot = new Vector2(inPivotX, 0.5f);
        }
        return row;
    }
}
