using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Track;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;

namespace Fernloft.Game.Pets.Daycare;

/// <summary>
/// The daycare scene's controller: three stations side by side (vehicle, pet, Tozzle), a camera that
/// moves between them, the station windows that open over them, the preview pet and vehicle, and the way
/// back to the main menu. Navigation is blocked from a window's open request until it starts closing.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("DaycareController")]
public sealed partial class DaycareController : ManagedBehaviour
{
    public const string MainMenuLevelId = "54";
    private const float CooldownSeconds = 0.25f;

    public Transform? _petHolder;

    public Transform? _vehicleHolder;

    public ShaderBendControl? _bendController;

    public Camera? _sceneCamera;

    public Collider? _petCollider;

    public Collider? _vehicleCollider;

    public Collider? _pandaCollider;

    public Collider? _strollerCollider;

    public UICameraPositionSet _petCameraPositions = new();

    public UICameraPositionSet _vehicleCameraPositions = new();

    public UICameraPositionSet _pandaCameraPositions = new();

    [NotSaved] private string _currentWindow = UIWindowId.PetSelectionWindow;

    [NotSaved] private float _dragCooldown;

    [NotSaved] private bool _disableNavigation;

    [NotSaved] private bool _updatingSpawnedPet;

    [NotSaved] private bool _leaving;

    // The player closed the vehicle offer at this visit to the vehicle station; it waits for the next arrival.
    [NotSaved] private bool _vehicleOfferClosed;

    [NotSaved] private UI_Window_DaycareMenu? _menu;

    /// <summary>A new preview pet is loading; the pet selection window refuses selections meanwhile.</summary>
    public bool UpdatingSpawnedPet => _updatingSpawnedPet;

    /// <summary>The current station, named by its window id.</summary>
    public string CurrentWindow => _currentWindow;

    public bool NavigationDisabled => _disableNavigation;

    public float DragCooldown => _dragCooldown;

    public override void MStart()
    {
        base.MStart();
        _bendController.OrNull()?.SetToMenuBend();
        CoreWindowManager.OpenWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu, OnMenuOpened);
        if (_sceneCamera.Exists())
        {
            _sceneCamera.Transform.Position = _petCameraPositions.windowClosedPosition;
            _sceneCamera.Transform.EulerAngles = _petCameraPositions.windowClosedRotation;
        }
        _currentWindow = UIWindowId.PetSelectionWindow;
        UpdateSpawnedPet();
        UpdateSpawnedVehicle();
        Listeners.Listen<PetSelectedMessage>(VelkEventID.OnPetSelected, _ => UpdateSpawnedPet());
        Listeners.Listen(VelkEventID.OnVehicleSelected, _ => UpdateSpawnedVehicle());
        VelkAudioManager.PlayMusicDaycare();
    }

    public override void MUpdate()
    {
        base.MUpdate();
        if (_dragCooldown > 0f)
        {
            _dragCooldown -= Fernloft.Engine.Time.Delta;
        }
    }

    /// <summary>The scene background was tapped (not dragged): open station windows close.</summary>
    public void OnPointerClick(Entity? inClicked)
        => CoreMessageManager.SendMessage(VelkEventID.OnDaycareBackgroundClicked, new DaycareBackgroundClickedMessage());

    /// <summary>Closes every window at once and goes back to the main-menu level, once: the level change ends this controller.</summary>
    public void ReturnToMainMenu()
    {
        // The back button and the back key in one moment would load the menu twice, and the second load finds its bundle taken.
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        CoreWindowManager.CloseAllWindows(null);
        if (LevelManager.instance is { } levels)
        {
            GCR.instance?.StartRoutine(levels.LoadLevel(MainMenuLevelId, false));
        }
    }

    private void OnMenuOpened(UI_Window_DaycareMenu inMenu)
    {
        _menu = inMenu;
        inMenu.Initialize(this);
        DisableNavigation(_disableNavigation);
    }
}
