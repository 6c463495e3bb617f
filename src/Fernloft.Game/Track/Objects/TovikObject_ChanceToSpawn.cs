using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Game.Data;

namespace Fernloft.Game.Track;

/// <summary>An object that stays on the track only by chance: each time it is switched on it may despawn itself at once.</summary>
[RegisteredType("TovikObject_ChanceToSpawn")]
public sealed class TovikObject_ChanceToSpawn : TovikObject
{
    public string _valueDefID = "";
    public float _spawnChance = 0.5f;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!string.IsNullOrEmpty(_valueDefID))
        {
            _spawnChance = GlobalChartData.GetFloatWithDefID(_valueDefID, _spawnChance);
        }
        // A draw equal to the chance keeps the object.
        if (Rng.Value > _spawnChance)
        {
            TrackRun.Generator?.DespawnObject(this);
        }
    }
}
