namespace Fernloft.Game.Data;

/// <summary>
/// A power-up kind: the track object that carries it, its duration, two tuning values (for the magnet
/// the pull range and speed, for the multiplier its range), its weight among special pickups and its icon.
/// </summary>
public sealed class PowerupDef : BaseDef
{
    private string _trackObjectPrefabName = "";
    private float _duration;
    private float _var1;
    private float _var2;
    private float _spawnChance;
    private string _iconDefID = "";

    public string TrackObjectPrefabName => _trackObjectPrefabName;

    /// <summary>Seconds before pet stat bonuses.</summary>
    public float Duration
    {
        get => _duration;
        internal set => _duration = value;
    }

    public float Var1
    {
        get => _var1;
        internal set => _var1 = value;
    }

    public float Var2 => _var2;

    public float SpawnChance => _spawnChance;

    public string IconDefID => _iconDefID;

    public override void LoadEntry()
    {
        base.LoadEntry();
        _trackObjectPrefabName = LoadString("TrackObjectPrefabName", "Missing");
        Duration = LoadFloat("Duration");
        Var1 = LoadFloat("Var1");
        _var2 = LoadFloat("Var2");
        _spawnChance = LoadFloat("SpawnChance");
        _iconDefID = LoadString("IconImageRef", "Missing");
    }
}
