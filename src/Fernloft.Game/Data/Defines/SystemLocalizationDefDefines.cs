// Written by the content tool's "defines" command from content/charts/SystemLocalization.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the system texts the reset screen shows.</summary>
public sealed class SystemLocalizationDefDefines
{
    public const string UI_SPLASH_UNSUPPORTEDDEVICE = "2539";
    public const string UI_SPLASH_NOCHARTS = "2540";
    public const string UI_SPLASH_WRONGVERSION = "2541";
    public const string UI_SPLASH_NOINTERNET = "2542";
    public const string UI_SPLASH_UNENCRYPTEDCHART = "2543";
    public const string UI_SPLASH_UPDATING = "2544";
    public const string UI_SPLASH_NOSPACE = "2545";
    public const string UI_SPLASHERROR_CHARTERROR = "2546";
    public const string UI_SPLASH_WRONGZELTA = "2547";
    public const string UI_BUTTON_RETRY = "2548";
    public const string UI_LABEL_SLOWPINGMESSAGE = "2549";
    public const string UI_BUTTON_UPDATE = "2550";
    public const string RELOADALLCHARTS = "2551";
    public const string ERRORUPDATING = "2552";
    public const string UI_BUTTON_OK = "2553";
    public const string UI_LABEL_ERRORINCOMPATIBLE = "332";
}
