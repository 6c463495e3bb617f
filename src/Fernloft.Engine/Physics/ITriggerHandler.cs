namespace Fernloft.Engine.Physics;

/// <summary>
/// Hears trigger overlaps: the step they begin, each later step they last, and the step they end
/// (also when one side is disabled or destroyed). Called after the step, on behaviours of a
/// collider's entity or its body's entity.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
