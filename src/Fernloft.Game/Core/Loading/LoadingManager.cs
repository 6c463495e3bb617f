/*
 * Adds to the inherited loading behaviour only a class of its own and a settable static slot for
 * its instance.
 */
using Fernloft.Engine;
namespace Fernloft.Game.Core;

/// <summary>The main core's loading manager.</summary>
public sealed class LoadingManager : CoreLoadingManager
{
    private static readonly RuntimeSlot<LoadingManager?> instanceSlot = new();
    [SetInstance]
    public static LoadingManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }
}
