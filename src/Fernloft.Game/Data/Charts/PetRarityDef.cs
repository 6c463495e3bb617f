namespace Fernloft.Game.Data;

/// <summary>Maps a row id to a rarity; pets name their rarity by such an id.</summary>
public sealed class PetRarityDef : BaseDef
{
    private PetRarity _petRarity;

    public PetRarity PetRarity => _petRarity;

    public override void LoadEntry()
    {
        base.LoadEntry();
        _petRarity = (PetRarity)LoadInt("Rarity");
    }
}
