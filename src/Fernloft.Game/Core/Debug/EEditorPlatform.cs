namespace Fernloft.Game.Core;

/// <summary>The platform the editor would emulate; kept as a setting only.</summary>
public enum EEditorPlatform
{
    MOBILE = 0,
    STANDALONE = 1,
    CONSOLE = 2,
    WEBPLAYER = 3,
}
