namespace Fernloft.Engine.Physics;

/// <summary>
/// Hears solid contacts as they begin. Implemented by behaviours on a collider's entity or its body's
/// entity; called after the step, so a handler may destroy or disable either side.
/// </summary>
public interface IContactHandler
{
    void OnContactEnter(Contact contact);
}
