/*
 * Keeps the player's belongings in memory and changes them: pets and lures as counted entries,
 * vehicles, outfits and strollers as plain ids. A change goes to the list and to the matching text
 * of Info, and messages announce it. SaveInfo only sets flags and timers that AfterFrame acts on
 * later, so callers do not wait for the disk. DoSave rebuilds the vehicle and pet stat texts but
 * not those of pets, lures, outfits and strollers, so a method that changes one of those lists has
 * to write its text itself. Info is used without a null check, so a record must be loaded before
 * anything is changed.
 */
using Fernloft.Game.Core;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Progress;

public sealed partial class UserInfoManager
{
    /// <summary>
    /// Hands out the live list, not a copy: later additions show in it, and changing the inventory
    /// while looping over it throws. The same holds for the other inventory properties.
    /// </summary>
    public IReadOnlyList<InventoryItem> PetInventory => _petInventory;

    public IReadOnlyList<InventoryItem> LureInventory => _lureInventory;

    public IReadOnlyList<string> VehicleInventory => _vehicleInventory;

    public IReadOnlyList<string> TozzleOutfitInventory => _tozzleOutfitInventory;

    public IReadOnlyList<string> TozzleStrollerInventory => _tozzleStrollerInventory;

    /// <summary>
    /// Only a pet not yet listed is added, with count 1 and marked new; a listed one just gains
    /// one. With the context None no acquisition message goes out, but the save is still asked for.
    /// </summary>
    public void AddPetToInventory(string petId, AcquisitionType type, TransactionContext context, string source)
    {
        if (Find(_petInventory, petId) is { } owned)
        {
            owned.IncreaseAmountOwned(1);
        }
        else
        {
            // Read before the add, as HasNewPet is true afterwards in any case. Only the step from
            // no new pet to one is announced; a second new pet sends nothing.
            var hadNew = HasNewPet();
            _petInventory.Add(new InventoryItem(petId, 1, true));
            if (!hadNew)
            {
                CoreMessageManager.SendMessage(VelkEventID.OnNewPetUpdated, new NewPetUpdatedMessage(true));
            }
        }
        Info!.petInventoryStr = InventoryListToString(_petInventory);
        if (context != TransactionContext.None)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(type, context.ToString(), 1, petId, "Pet", source));
        }
        SaveInfo(SyncPriority.Low);
    }

    /// <summary>
    /// An unknown pet, or one whose flag already has the wanted value, leaves entry null, so
    /// nothing is saved or sent.
    /// </summary>
    public void MarkPetAsNew(string petId, bool isNew)
    {
        var hadNew = HasNewPet();
        InventoryItem? entry = null;
        foreach (var item in _petInventory)
        {
            if (item.DefId == petId && item.IsNew != isNew)
            {
                entry = item;
                break;
            }
        }
        if (entry is null)
        {
            return;
        }
        entry.IsNew = isNew;
        Info!.petInventoryStr = InventoryListToString(_petInventory);
        SaveInfo(SyncPriority.Low);
        // Sends only when the answer of HasNewPet changes. With two new pets, clearing the first
        // sends nothing and clearing the second sends false; hadNew dates from before the change,
        // the last call from after it.
        if ((!hadNew && isNew) || (hadNew && !isNew && !HasNewPet()))
        {
            CoreMessageManager.SendMessage(VelkEventID.OnNewPetUpdated, new NewPetUpdatedMessage(isNew));
        }
    }

    public bool OwnsPet(string petId) => InventoryContainsDef(_petInventory, petId);

    /// <summary>Whether the first entry of the list with that id has a count above 0.</summary>
    public static bool InventoryContainsDef(IReadOnlyList<InventoryItem> list, string id) => Find(list, id) is { AmountOwned: > 0 };

    public bool PetIsNew(string petId) => Find(_petInventory, petId)?.IsNew ?? false;

    public bool HasNewPet()
    {
        foreach (var item in _petInventory)
        {
            if (item.IsNew)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A new record starts with one pet at count 1, which is no catch; a second entry or a count of
    /// 2 is.
    /// </summary>
    public bool HasCaughtAPet() => _petInventory.Count > 1 || (_petInventory.Count == 1 && _petInventory[0].AmountOwned > 1);

    /// <summary>
    /// Without a catalogue the answer is 0, the same as when every catchable pet is owned. A listed
    /// pet with count 0 counts as unowned, because OwnsPet wants more than 0.
    /// </summary>
    public int NumUnownedPets()
    {
        var count = 0;
        foreach (var id in catalog?.CatchablePetIds ?? Array.Empty<string>())
        {
            if (!OwnsPet(id))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The pet's stats A, B, C: the record's shared objects, made at level 1 when first asked for.</summary>
    public List<PetStat> GetStatsForPet(string petId)
    {
        var result = new List<PetStat>(3);
        foreach (var statId in catalog?.StatIdsOfPet(petId) ?? Array.Empty<string>())
        {
            PetStat? found = null;
            foreach (var stat in _petStats)
            {
                if (stat.PetDefID == petId && stat.StatDefID == statId)
                {
                    found = stat;
                    break;
                }
            }
            // No object is made for the stat id "-1", so the result can be shorter than the
            // catalogue's list. A new object also joins _petStats: later calls return the same one
            // and the next DoSave writes it, though no save is asked for here.
            if (found is null && statId != "-1")
            {
                found = new PetStat(petId, statId, 1, catalog);
                _petStats.Add(found);
            }
            if (found is not null)
            {
                result.Add(found);
            }
        }
        return result;
    }

    /// <summary>
    /// With requestSave false the record's text is still updated, but it reaches the disk only with
    /// the next save that something else asks for.
    /// </summary>
    public void AddLureToInventory(string lureId, int quantity, AcquisitionType type, TransactionContext context, string source, bool requestSave)
    {
        if (Find(_lureInventory, lureId) is { } owned)
        {
            owned.IncreaseAmountOwned(quantity);
        }
        else
        {
            _lureInventory.Add(new InventoryItem(lureId, quantity, false));
        }
        if (context != TransactionContext.None)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(type, context.ToString(), quantity, lureId, "Lure", source));
        }
        Info!.lureInventoryStr = InventoryListToString(_lureInventory);
        if (requestSave)
        {
            SaveInfo(SyncPriority.High);
        }
        CoreMessageManager.SendMessage(VelkEventID.OnInventoryUpdated, new InventoryUpdatedMessage());
    }

    public void RemoveLureFromInventory(string lureId, bool requestSave)
    {
        if (Find(_lureInventory, lureId) is not { } owned)
        {
            return;
        }
        // The last lure takes its entry out of the list, so the id leaves the saved text too: a
        // count of 2 becomes 1, and the next removal drops the entry.
        if (owned.AmountOwned == 1)
        {
            _lureInventory.Remove(owned);
        }
        else
        {
            owned.DecreaseAmountOwned(1);
        }
        Info!.lureInventoryStr = InventoryListToString(_lureInventory);
        if (requestSave)
        {
            SaveInfo(SyncPriority.Low);
        }
        CoreMessageManager.SendMessage(VelkEventID.OnInventoryUpdated, new InventoryUpdatedMessage());
    }

    public void AddVehicleToInventory(string id, AcquisitionType type, TransactionContext context, string source)
        => AddOwned(_vehicleInventory, id, "Vehicle", SyncPriority.High, type, context, source, static m => m.Info!.vehicleInventoryStr = m.VehicleListToString());

    public void AddTozzleOutfitToInventory(string id, AcquisitionType type, TransactionContext context, string source)
        => AddOwned(_tozzleOutfitInventory, id, "Outfit", SyncPriority.Low, type, context, source, static m => m.Info!.tozzleOutfitInventoryStr = m.TozzleOutfitListToString());

    public void AddTozzleStrollerToInventory(string id, AcquisitionType type, TransactionContext context, string source)
        => AddOwned(_tozzleStrollerInventory, id, "Stroller", SyncPriority.Low, type, context, source, static m => m.Info!.tozzleStrollerInventoryStr = m.TozzleStrollerListToString());

    public void RemoveVehicleFromInventory(string id) => RemoveOwned(_vehicleInventory, id, static m => m.Info!.vehicleInventoryStr = m.VehicleListToString());

    public void RemoveTozzleOutfitFromInventory(string id) => RemoveOwned(_tozzleOutfitInventory, id, static m => m.Info!.tozzleOutfitInventoryStr = m.TozzleOutfitListToString());

    public void RemoveTozzleStrollerFromInventory(string id) => RemoveOwned(_tozzleStrollerInventory, id, static m => m.Info!.tozzleStrollerInventoryStr = m.TozzleStrollerListToString());

    /// <summary>A caught pet already owned levels one of its stats; a new one is announced and joins the collection.</summary>
    private void OnPetCaught(PetCaughtMessage message)
    {
        var petId = message.AIPet.PetDefId;
        // A repeat catch does not raise the owned count, since AddPetToInventory is not reached.
        // The stats passed on are the objects held in _petStats, so changes to them are part of
        // the next save.
        if (OwnsPet(petId))
        {
            PetStatManager.AutoUpgradeStatForPet(GetStatsForPet(petId));
            return;
        }
        CoreMessageManager.SendMessage(VelkEventID.OnUniquePetCaught, new PetMessage(petId));
        AddPetToInventory(petId, AcquisitionType.Soft, TransactionContext.Pickup, "");
    }

    /// <summary>
    /// Common path for ids that are owned or not, without a count. An id already in the list ends
    /// the call with no save and no message. The write action must store the text of the same list
    /// that is passed in, or that list's text goes stale.
    /// </summary>
    private void AddOwned(List<string> list, string id, string itemType, SyncPriority priority, AcquisitionType type, TransactionContext context, string source, Action<UserInfoManager> write)
    {
        if (list.Contains(id))
        {
            return;
        }
        list.Add(id);
        write(this);
        SaveInfo(priority);
        CoreMessageManager.SendMessage(VelkEventID.OnInventoryUpdated, new InventoryUpdatedMessage());
        if (context != TransactionContext.None)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(type, context.ToString(), 1, id, itemType, source));
        }
    }

    /// <summary>
    /// An unknown id makes List.Remove answer false, and nothing is saved or sent. Removal asks for
    /// a low-priority sync even for vehicles, whose adding asks for a high one.
    /// </summary>
    private void RemoveOwned(List<string> list, string id, Action<UserInfoManager> write)
    {
        if (!list.Remove(id))
        {
            return;
        }
        write(this);
        SaveInfo(SyncPriority.Low);
        CoreMessageManager.SendMessage(VelkEventID.OnInventoryUpdated, new InventoryUpdatedMessage());
    }

    /// <summary>
    /// Returns the first entry whose id matches exactly, case included, or null. It is the entry
    /// itself, so callers change the inventory through it.
    /// </summary>
    private static InventoryItem? Find(IReadOnlyList<InventoryItem> list, string id)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].DefId == id)
            {
                return list[i];
            }
        }
        return null;
    }
}
