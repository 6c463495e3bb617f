namespace Fernloft.Game.Data;

/// <summary>Ids of the link rows the framework names.</summary>
public sealed class URLDefDefines
{
    public const string KORVANE = "42";
    public const string APPUPDATEGOOGLEPLAY = "50";
    public const string APPUPDATEIOS = "52";
}
