/*
 * Blanks and enables each label in progText once at start, so a label saved disabled or with
 * sample text comes up empty but switched on; missing labels are skipped.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Track;

namespace Fernloft.Game.UI;

/// <summary>The progression manager's developer panel: its labels start empty and shown.</summary>
[NothingPlaces("a developer read-out of the track's progression")]
public sealed class UI_ProgressionManager : Behaviour
{
    public VelkProgressionManager? progMan;
    public UiLabel[] progText = System.Array.Empty<UiLabel>();

    protected override void OnStarted()
    {
        foreach (var label in progText)
        {
            if (label.Exists())
            {
                label.Text = "";
                label.Enabled = true;
            }
        }
    }
}
