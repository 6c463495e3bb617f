/*
 * Lifecycle builds one BehaviourList for each of these kinds of call.
 */
namespace Fernloft.Engine.Scenes;

internal enum HookKind
{
    Frame,
    Step,
    LateFrame,
}
