namespace Fernloft.Engine.Scenes;

/// <summary>
/// Lets a component copy state that is not in saved fields when its entity is cloned. The remap
/// function turns a reference into the copied tree's counterpart, or answers it unchanged.
/// </summary>
public interface ICloneAware
{
    void CopiedFrom(object original, Func<EngineObject?, EngineObject?> remap);
}
