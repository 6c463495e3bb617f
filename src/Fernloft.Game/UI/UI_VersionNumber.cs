/*
 * Fills a child label with the version text when the component starts. The label is disabled at
 * creation and enabled only once the settings manager has supplied the values, so placeholder text
 * is not shown; with no manager at that point it stays hidden.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

/// <summary>A small label with the version and build number, and the server tier off production.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_VersionNumber")]
public sealed class UI_VersionNumber : Behaviour
{
    private UiLabel? textVersionNumber;

    protected override void OnCreated()
    {
        textVersionNumber = Entity.GetComponentInChildren<UiLabel>(includeInactive: true);
        if (textVersionNumber.Exists())
        {
            textVersionNumber.Enabled = false;
        }
    }

    protected override void OnStarted()
    {
        if (CoreGlobalSettingsManager.coreInstance.OrNull() is not { } settings)
        {
            return;
        }
        if (textVersionNumber.Exists())
        {
            textVersionNumber.Text = Describe(settings.serverTier, settings.version, settings.currentBuildNumber);
            textVersionNumber.Enabled = true;
        }
        Enabled = false;
    }

    /// <summary>
    /// Version "1.4" and build "210" give "1.4(210)" on PROD; another tier puts its enum name and "
    /// - " in front.
    /// </summary>
    public static string Describe(ServerTier tier, string version, string buildNumber)
    {
        var text = version + "(" + buildNumber + ")";
        return tier == ServerTier.PROD ? text : tier + " - " + text;
    }
}
