using Fernloft.Game.Pets.Daycare;

namespace Fernloft.Game.UI.Daycare;

/// <summary>
/// Base of the windows that open over the daycare scene. The daycare controller hands itself over with
/// <see cref="Initialize"/> right after such a window has opened, so the window can steer the scene.
/// </summary>
public abstract partial class UI_WindowAbstract_DaycareWindow : UI_Window
{
    [Fernloft.Engine.Scenes.MayBeEmpty("given by the daycare controller when it opens the window")]
    public DaycareController? _daycareController;

    /// <summary>The scene controller this window was opened by; null until initialised.</summary>
    public DaycareController? DaycareController => _daycareController;

    /// <summary>Stores the controller that opened this window.</summary>
    public virtual void Initialize(DaycareController inDaycareController) => _daycareController = inDaycareController;
}
