namespace Fernloft.Game.Data;

/// <summary>Maps a row id to a species; pets name their species by such an id.</summary>
public sealed class PetTypeDef : BaseDef
{
    private PetType _petType;

    public PetType PetType => _petType;

    public override void LoadEntry()
    {
        base.LoadEntry();
        _petType = (PetType)LoadInt("Type");
    }
}
