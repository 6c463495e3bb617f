namespace Fernloft.Game.Core;

/// <summary>The main core's loading manager.</summary>
public sealed class LoadingManager : CoreLoadingManager
{
    [SetInstance]
    public static LoadingManager? instance;
}
