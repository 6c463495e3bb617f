namespace Fernloft.Game.Data;

/// <summary>Ids of the list rows the framework names.</summary>
public sealed class ListDefDefines
{
    public const string BUNDLES_UNIMPORTANT = "38";
}
