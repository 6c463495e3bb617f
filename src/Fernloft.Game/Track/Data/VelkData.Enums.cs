namespace Fernloft.Game.Track;

public static partial class VelkData
{
    /// <summary>The kind of a template folder.</summary>
    public enum eObjectTypes
    {
        OBSTACLE = 0,
        OBJECT = 1,
        WALL = 2,
        BACKGROUND = 3,
        TILE = 4,
        GLOBAL = 5,
        EMPTY = 6,
        END = 7,
    }

    /// <summary>What a trigger object does.</summary>
    public enum eEnvironmentType
    {
        NONE = 0,
        ACTIVATE = 1,
        DEACTIVATE = 2,
        ARTSET_TRANSITION = 3,
    }

    /// <summary>How far a trigger's effect reaches.</summary>
    public enum eEnvironmentTriggerScope
    {
        FIRSTONEONLY = 0,
        ONCE_ALLSPAWNED = 1,
        SPAWNLIST = 2,
        DIFFICULTYLIST = 3,
        GLOBAL = 4,
    }

    /// <summary>How a difficulty list picks its bend.</summary>
    public enum eBendTypes
    {
        SINGLE = 0,
        CUSTOM = 1,
        RANDOM = 2,
        SEQUENTIAL = 3,
        END = 4,
    }

    /// <summary>The value kind of a setting row.</summary>
    public enum eSettingType
    {
        INT = 0,
        FLOAT = 1,
        VECTOR2 = 2,
        VECTOR3 = 3,
        STRING = 4,
        POPUP = 5,
        BOOL = 6,
        HEADER = 7,
        COLOR = 8,
        SPACE = 9,
        STRING_FLOAT_LIST = 10,
        END = 11,
    }
}
