namespace Fernloft.Game.Data;

/// <summary>A lure the shop sells: the kind of pet it attracts, its effect and the track object that carries it.</summary>
public sealed class LureDef : PurchasableDef
{
    private PetType _targetType;
    private string _fxBundlePath = "";
    private string _trackObjectPrefabName = "";

    public PetType TargetType => _targetType;

    public string FXBundlePath => _fxBundlePath;

    public string TrackObjectPrefabName => _trackObjectPrefabName;

    public override void LoadEntry()
    {
        base.LoadEntry();
        _targetType = (PetType)LoadInt("PetType");
        _fxBundlePath = LoadString("FXBundlePath", "Missing");
        _trackObjectPrefabName = LoadString("TrackObjectPrefabName", "Missing");
    }
}
