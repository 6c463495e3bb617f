/*
 * Holds the chosen pet, outfit, stroller, vehicle and lure, and the tutorial flag. Each choice is
 * a cache in front of an id in the record: the first read checks the stored id against the
 * catalogue and keeps it, and later reads use the cache. A changed choice goes to cache and record
 * together, is announced by a message and asks for a low-priority save. LoadGameInfo ends with
 * DropSelectionCaches, so that choices follow a newly loaded record.
 */
using Fernloft.Game.Core;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Progress;

public sealed partial class UserInfoManager
{
    /// <summary>
    /// In these caches null means that nothing is resolved yet or nothing was found; the next read
    /// then tries again.
    /// </summary>
    private string? _selectedPet;
    private string? _selectedTozzleOutfit;
    private string? _selectedTozzleStroller;
    private string? _selectedVehicle;
    private string? _selectedLure;

    /// <summary>The runner pet's row id; the starting pet when none is stored; null while its row is missing.</summary>
    public string? SelectedPet
    {
        // A null result is not kept by ??=, so a missing row is looked up again on each read.
        // Without a catalogue the id is accepted unchecked, and then stays cached.
        get => _selectedPet ??= Resolve(Info?.selectedPetDefId, DefaultPetId, id => catalog?.PetExists(id) ?? true);
        set
        {
            if (string.Equals(_selectedPet, value, StringComparison.Ordinal))
            {
                return;
            }
            // Cache and record both change before the message, so a listener that reads the
            // property back gets the new pet. A change to null clears both, and the next read
            // falls back to the starting pet.
            _selectedPet = value;
            Info!.selectedPetDefId = value;
            CoreMessageManager.SendMessage(VelkEventID.OnPetSelected, new PetSelectedMessage(value ?? ""));
            SaveInfo(SyncPriority.Low);
        }
    }

    /// <summary>
    /// Works as SelectedPet does, with the default outfit as the fallback.
    /// </summary>
    public string? SelectedTozzleOutfit
    {
        get => _selectedTozzleOutfit ??= Resolve(Info?.selectedTozzleOutfitDefId, DefaultOutfitId, id => catalog?.OutfitExists(id) ?? true);
        set
        {
            if (string.Equals(_selectedTozzleOutfit, value, StringComparison.Ordinal))
            {
                return;
            }
            _selectedTozzleOutfit = value;
            Info!.selectedTozzleOutfitDefId = value;
            CoreMessageManager.SendMessage(VelkEventID.OnTozzleOutfitSelected, new TozzleOutfitSelectedMessage(value ?? ""));
            SaveInfo(SyncPriority.Low);
        }
    }

    public string? SelectedTozzleStroller
    {
        get => _selectedTozzleStroller ??= Resolve(Info?.selectedTozzleStrollerDefId, DefaultStrollerId, id => catalog?.StrollerExists(id) ?? true);
        set
        {
            if (string.Equals(_selectedTozzleStroller, value, StringComparison.Ordinal))
            {
                return;
            }
            _selectedTozzleStroller = value;
            Info!.selectedTozzleStrollerDefId = value;
            CoreMessageManager.SendMessage(VelkEventID.OnTozzleStrollerSelected, new TozzleStrollerSelectedMessage(value ?? ""));
            SaveInfo(SyncPriority.Low);
        }
    }

    /// <summary>The vehicle's row id, or null for none (also while the stored id names no row).</summary>
    public string? SelectedVehicle
    {
        get
        {
            // There is no fallback here: a null or empty stored id simply means no vehicle.
            if (_selectedVehicle is null && Info?.selectedVehicleDefId is { Length: > 0 } id && (catalog?.VehicleExists(id) ?? true))
            {
                _selectedVehicle = id;
            }
            return _selectedVehicle;
        }
        set
        {
            if (string.Equals(_selectedVehicle, value, StringComparison.Ordinal))
            {
                return;
            }
            _selectedVehicle = value;
            // No vehicle is stored as an empty text, which the getter's length test reads as none.
            Info!.selectedVehicleDefId = value ?? "";
            CoreMessageManager.SendMessage(VelkEventID.OnVehicleSelected, new VehicleSelectedMessage(value ?? ""));
            SaveInfo(SyncPriority.Low);
        }
    }

    /// <summary>The lure chosen for the next run, or null.</summary>
    public string? SelectedLure
    {
        get
        {
            // Checks only that the lure has a row, not that the player still has one in the lure
            // inventory.
            if (_selectedLure is null && Info?.selectedLureDefId is { Length: > 0 } id && (catalog?.LureExists(id) ?? true))
            {
                _selectedLure = id;
            }
            return _selectedLure;
        }
        set
        {
            if (string.Equals(_selectedLure, value, StringComparison.Ordinal))
            {
                return;
            }
            _selectedLure = value;
            Info!.selectedLureDefId = value ?? "";
            CoreMessageManager.SendMessage(VelkEventID.OnLureSelected, new LureSelectedMessage(value ?? ""));
            SaveInfo(SyncPriority.Low);
        }
    }

    /// <summary>
    /// Choosing a pet also takes away its new mark. That step runs even when the pet was already
    /// selected and the setter returned early.
    /// </summary>
    public void SetSelectedPet(string petId)
    {
        SelectedPet = petId;
        MarkPetAsNew(petId, false);
    }

    public void SetSelectedVehicle(string? vehicleId) => SelectedVehicle = vehicleId;

    public void SetSelectedLure(string? lureId) => SelectedLure = lureId;

    /// <summary>The stored flag, or true while the developer switch that skips the tutorial is on.</summary>
    public bool GameplayTutorialCompleted
    {
        get => (UI.DebugManager.instance?.skipTutorial ?? false) || (Info?.tutorialCompleted ?? false);
        set
        {
            // Stored without comparing first, so each assignment asks for a save. While the skip
            // switch is on, storing false changes the record but the getter still answers true.
            Info!.tutorialCompleted = value;
            SaveInfo(SyncPriority.Low);
        }
    }

    /// <summary>
    /// The fallback replaces only a null or empty stored id. A stored id whose row is missing gives
    /// null, not the fallback, and a fallback without a row gives null as well.
    /// </summary>
    private static string? Resolve(string? stored, string fallback, Func<string, bool> exists)
    {
        var id = string.IsNullOrEmpty(stored) ? fallback : stored;
        return exists(id) ? id : null;
    }

    private void DropSelectionCaches()
    {
        // The lure's cache survives a reload; the others are looked up again from the record.
        _selectedPet = _selectedTozzleOutfit = _selectedTozzleStroller = _selectedVehicle = null;
    }
}
