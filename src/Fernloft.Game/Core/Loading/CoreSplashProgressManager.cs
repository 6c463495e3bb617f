using System.Reflection;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

/// <summary>
/// Counts the managers of both cores and moves the splash bar one step per manager announced. The
/// counters are static and start again from 0 at every start of the splash scene.
/// </summary>
public class CoreSplashProgressManager : CoreManagerBase<CoreSplashProgressManager>
{
    private static float _currentItemNumber = 1f;
    private static float _totalItemNumber;
    private static readonly List<string> _initManagerNames = new();

    public static float CurrentItemNumber => _currentItemNumber;

    public static float TotalItemNumber => _totalItemNumber;

    public override void Init()
    {
        // The names go with the total: after a reset they would otherwise all be known and the total stay 0.
        _totalItemNumber = 0f;
        _currentItemNumber = 0f;
        _initManagerNames.Clear();
        Count(typeof(SplashCore), skipNotSaved: false);
        Count(typeof(Core), skipNotSaved: true);
    }

    /// <summary>Called by the cores right before each manager's start; moves the bar when a splash screen exists.</summary>
    public static void OnCoreInitManager(string inName)
    {
        if (UI_Splash.instance is not { } splash)
        {
            return;
        }
        splash.UpdateSlider(_totalItemNumber > 0f ? _currentItemNumber / _totalItemNumber : 1f);
        _currentItemNumber += 1f;
    }

    private static void Count(Type core, bool skipNotSaved)
    {
        foreach (var field in core.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!field.Name.Contains("Manager", StringComparison.Ordinal) || _initManagerNames.Contains(field.Name))
            {
                continue;
            }
            if (skipNotSaved && field.IsDefined(typeof(NotSavedAttribute), inherit: false))
            {
                continue;
            }
            _initManagerNames.Add(field.Name);
            _totalItemNumber += 1f;
        }
    }
}
