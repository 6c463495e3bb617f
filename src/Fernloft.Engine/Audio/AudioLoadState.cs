namespace Fernloft.Engine.Audio;

/// <summary>Whether a clip's sample data is ready to play.</summary>
public enum AudioLoadState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}
