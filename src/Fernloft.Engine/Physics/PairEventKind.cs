namespace Fernloft.Engine.Physics;

/// <summary>What a queued pair event reports.</summary>
internal enum PairEventKind
{
    ContactEnter,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}
