// Written by the content tool's "defines" command from content/charts/URL.csv and content/defines/URL.csv; edit those files, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the web-link rows that code names, one constant per row.</summary>
public sealed class URLDefDefines
{
    public const string KORVANE = "42";
    public const string APPUPDATEGOOGLEPLAY = "50";
    public const string APPUPDATEIOS = "52";
    public const string HELPCSTOOL = "2609";
    public const string ANALYTICS = "49";
    public const string APPUPDATEAMAZON = "39";
    public const string TOVIK = "2610";
    public const string FEEDBACK = "48";
    public const string PARENTDASHBOARD = "47";
    public const string PERFORMANCE = "51";
    public const string PRIVACY = "46";
    public const string RATEFERNLOFT_AMAZON = "43";
    public const string RATEFERNLOFT_ANDROID = "45";
    public const string RATEFERNLOFT_IOS = "44";
    public const string SUBSCRIPTIONS = "53";
    public const string ZENDESKAPI = "41";
    public const string ZENDESKSUBMITTICKET = "40";
}
