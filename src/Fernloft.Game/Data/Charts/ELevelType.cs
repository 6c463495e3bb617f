/*
 * LevelDef casts the LevelType column's number straight to these values, so renumbering changes
 * existing rows' meaning.
 */
namespace Fernloft.Game.Data;

/// <summary>The kind of a level.</summary>
public enum ELevelType
{
    WORLD = 0,
    MINIGAME = 1,
    DEN = 2,
    LOBBY = 3,
    TUTORIAL = 4,
    PARTY = 5,
    WORLDGAME = 6,
    QUEST = 7,
    QUEST_STAGING = 8,
    HIDEOUT = 9,
    MAIN_MENU = 20,
    EDITOR = 50,
}
