using Fernloft.Engine.Assets;

namespace Fernloft.Game.Track;

/// <summary>
/// An authoring object that names a group of templates: a slot made from it spawns one of them each
/// time, the first, one at random or the next in turn.
/// </summary>
[Fernloft.Engine.Scenes.NothingPlaces("an authoring object: the track tools read its groups, and no game code spawns it")]
[RegisteredType("TovikObject_Group")]
public sealed class TovikObject_Group : TovikObject
{
    public eGroupType _groupType;
    public List<VelkData.cArtSetPrefabDefData> groupPrefabData = new();

    public TovikObject_Group() => isGroup = true;

    public eGroupType GroupType => _groupType;

    public int GetGroupPrefabCount() => groupPrefabData.Count;

    public string GetGroupPrefabName(int index) => groupPrefabData[index].name;

    /// <summary>Replaces the slot's template names with the group's, in order.</summary>
    public void GetGroupNames(VelkData.cSlot slot)
    {
        slot.artSetPrefabNames ??= new();
        slot.artSetPrefabNames.Clear();
        foreach (var entry in groupPrefabData)
        {
            slot.artSetPrefabNames.Add(entry.name);
        }
    }
}
