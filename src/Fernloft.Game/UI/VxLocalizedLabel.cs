using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI;

/// <summary>
/// Localises the label on its object once the main core is up: from the system texts or the game's
/// texts by id. With the global setting to show unlocalised labels, a label left without a text id is
/// marked, unless it shows a number. It runs once per object; a text set before that is kept.
/// </summary>
public abstract class VxLocalizedLabel : Behaviour
{
    public const string UnlocalizedText = "UNLOCALIZED: P";

    public bool showUnlocalized = true;

    public string localizationDefID = "";

    public string systemLocalizationDefID = "";

    public bool useSystemLocalization;

    public bool _hasBeenLocalized;

    [NotSaved] private bool _routineStarted;

    public UiLabel? Label => Entity.GetComponent<UiLabel>();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!_routineStarted)
        {
            _routineStarted = true;
            StartRoutine(Localize());
        }
    }

    private IEnumerator Localize()
    {
        while (!CoreBase<Fernloft.Game.Core.Core>.Loaded)
        {
            yield return null;
        }
        if (_hasBeenLocalized)
        {
            yield break;
        }
        var label = Label;
        if (label is null)
        {
            yield break;
        }
        if (useSystemLocalization)
        {
            if (systemLocalizationDefID.Length > 0)
            {
                label.Text = SystemLocalizationChartData.GetString(systemLocalizationDefID);
                _hasBeenLocalized = true;
            }
        }
        else if (localizationDefID.Length > 0)
        {
            label.Text = LocalizationChartData.GetString(localizationDefID);
            _hasBeenLocalized = true;
        }
        if (CoreGlobalSettingsManager.coreInstance.OrNull() is { showUnlocalizedLabels: true } && !_hasBeenLocalized && showUnlocalized)
        {
            var text = label.Text;
            if (text.Length > 0 && char.IsAsciiDigit(text[0]))
            {
                // Numbers need no translation.
                _hasBeenLocalized = true;
            }
            else
            {
                label.Text = UnlocalizedText;
            }
        }
    }
}
