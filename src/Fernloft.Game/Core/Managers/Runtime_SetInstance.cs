namespace Fernloft.Game.Core;

/// <summary>
/// Hands the filling of instance slots to the editor's tools. There is no editor: when the settings manager
/// has registered (as it always has in the game) it does nothing, and otherwise it finds no tool to call.
/// </summary>
public static class Runtime_SetInstance
{
    private static System.Reflection.MethodInfo? _methodForceSetInstances;
    private static bool _looked;

    public static void ForceSetEditorInstances(bool inForceEvenIfGlobalHasInstance)
    {
        if (!inForceEvenIfGlobalHasInstance && CoreManagerBase<CoreGlobalSettingsManager>.coreInstance is not null)
        {
            return;
        }
        if (!_looked)
        {
            _looked = true;
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                _methodForceSetInstances = assembly.GetType("Editor_SetInstance")?.GetMethod("ForceSetEditorInstances");
                if (_methodForceSetInstances is not null)
                {
                    break;
                }
            }
        }
        _methodForceSetInstances?.Invoke(null, null);
    }
}
