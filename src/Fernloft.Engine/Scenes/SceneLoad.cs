namespace Fernloft.Engine.Scenes;

/// <summary>Progress of a queued scene load or unload; a routine may wait on it.</summary>
public sealed class SceneLoad : Routines.IWaitable
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    internal void Complete(bool succeeded)
    {
        Succeeded = succeeded;
        IsDone = true;
    }

    bool Routines.IWaitable.KeepWaiting => !IsDone;
}
