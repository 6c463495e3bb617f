namespace Fernloft.Engine.Scenes;

/// <summary>Thrown when an engine member of a destroyed object is used.</summary>
public sealed class DestroyedObjectException : InvalidOperationException
{
    public DestroyedObjectException(string typeName, string name)
        : base($"The {typeName} '{name}' has been destroyed but is still being used.")
    {
    }
}
