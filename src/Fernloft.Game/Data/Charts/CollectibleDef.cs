namespace Fernloft.Game.Data;

/// <summary>A collectible treat of the track: its icon and the track object that carries it.</summary>
public sealed class CollectibleDef : BaseDef
{
    private string _iconDefID = "";
    private string _trackObjectPrefabName = "";

    public string IconDefID => _iconDefID;

    public string TrackObjectPrefabName => _trackObjectPrefabName;

    public override void LoadEntry()
    {
        base.LoadEntry();
        _iconDefID = LoadString("IconImageRef", "Missing");
        _trackObjectPrefabName = LoadString("TrackObjectPrefabName", "Missing");
    }
}
