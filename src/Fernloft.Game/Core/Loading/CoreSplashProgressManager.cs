using System.Reflection;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

/// <summary>
/// Counts the managers of both cores and moves the splash bar one step per manager announced. The
/// counters are static and start again from 0 at every start of the splash scene.
/// </summary>
public class CoreSplashProgressManager : CoreManagerBase<CoreSplashProgressManager>
{
    private static readonly RuntimeSlot<float> _currentItemNumberSlot = new(1f);
    private static float _currentItemNumber
    {
        get => _currentItemNumberSlot.Value;
        set => _currentItemNumberSlot.Value = value;
    }
    private static readonly RuntimeSlot<float> _totalItemNumberSlot = new();
    private static float _totalItemNumber
    {
        get => _totalItemNumberSlot.Value;
        set => _totalItemNumberSlot.Value = value;
    }
    private static readonly RuntimeSlot<List<string>> _initManagerNamesSlot = RuntimeSlot.Each<List<string>>(static () => new());
    private static List<string> _initManagerNames => _initManagerNamesSlot.Value;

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
