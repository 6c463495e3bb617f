namespace Fernloft.Game.Data;

/// <summary>Where a bundle download stands.</summary>
public enum DownloadState
{
    Idle = 0,
    Downloading = 1,
    Finished = 2,
    Failed = 3,

    /// <summary>Set by nothing; a load treats it like <see cref="Finished"/>.</summary>
    Incompatible = 4,
}
