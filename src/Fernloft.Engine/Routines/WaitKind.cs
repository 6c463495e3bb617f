/*
 * Distinguishes the waits a routine can be in, None included.
 */
namespace Fernloft.Engine.Routines;

internal enum WaitKind
{
    None,
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    NextStep,
    Waitable,
    Child,
}
