namespace Fernloft.Game.Data;

/// <summary>Ids of the template rows of the prefabs chart, named after their templates in upper case.</summary>
public sealed class PrefabsDefDefines
{
    public const string CU_NORMAL = "3101";
    public const string EN_1HEALTH = "3102";
    public const string EN_2HEALTH = "3103";
    public const string ARCH_FAST = "3104";
}
