namespace Fernloft.Game.Data;

/// <summary>The platform as content file names and addresses spell it, lower-cased.</summary>
public enum SimplePlatform
{
    WIN32 = 0,
    iOS = 10,
    Android = 20,
    OSX = 30,
    WEBGL = 40,
    Unknown = 100,
}
