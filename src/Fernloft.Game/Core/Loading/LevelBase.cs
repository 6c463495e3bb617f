using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>
/// Marks a level scene and holds what the scene sets for it: where a player enters, whether that exact
/// spot is used, the groups of gates and mini-games, whether it is a party level, its camera effect.
/// <see cref="instance"/> is the level of the enabled scene, none between levels.
/// </summary>
public sealed class LevelBase : Behaviour
{
    private static readonly RuntimeSlot<LevelBase?> instanceSlot = new();
    public static LevelBase? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    public Transform? defaultSpawnPoint;

    public bool useExactSpawnPoint;

    [MayBeEmpty("a grouping a level may hold; no level of this game has gates and nothing reads it")]
    public Transform? gates;

    [MayBeEmpty("a grouping a level may hold; no level of this game has mini-games and nothing reads it")]
    public Transform? miniGames;

    public bool isParty;

    [MayBeEmpty("a level's optional camera effect; nothing reads it")]
    public Entity? levelCameraFX;

    [NotSaved]
    public bool loaded;

    protected override void OnCreated()
    {
        instance = this;
        loaded = false;
    }

    protected override void OnEnabled()
    {
        instance = this;
        loaded = false;
        StartRoutine(Init());
    }

    protected override void OnDisabled()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public IEnumerator Init()
    {
        yield return false;
    }

    public IEnumerator FirstLevelInit()
    {
        yield return true;
    }

    public IEnumerator FirstWorldInit()
    {
        yield return true;
    }

    public void ResetTouchableLayerMode()
    {
    }
}
