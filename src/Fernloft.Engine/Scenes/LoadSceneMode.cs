namespace Fernloft.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every scene but the kept one, and makes the new one active.</summary>
    Single,

    /// <summary>Adds the scene beside the loaded ones; the active scene stays.</summary>
    Additive,
}
