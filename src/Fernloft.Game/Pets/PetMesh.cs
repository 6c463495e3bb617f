using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Pets;

/// <summary>
/// The root of every pet model: made only by the spawn routines, which keep the model's bundles open
/// while it lives; gives each model its own coloured eye material and bone-driven eye offsets; and is
/// the facade through which every pet animation parameter is set, re-pointed to a vehicle's animator
/// while the pet rides one. Spring bones run only while riding, and not in power-saving mode.
/// </summary>
[RegisteredType("PetMesh")]
public sealed partial class PetMesh : Behaviour
{
    public MeshRenderer? _eyeRenderer;
    public float _minShadowFOV = 10f;
    public float _maxShadowFOV = 20f;

    /// <summary>The model's own animator; the facade drives it outside vehicles.</summary>
    public Animator? OwnAnimator;
    public Transform? _attachPoint;
    [MayBeEmpty("only species with floppy ears or a crest have head springs")]
    public List<SpringBone> _headSpringBones = new();
    [MayBeEmpty("only winged pets have wing springs")]
    public List<SpringBone> _wingSpringBones = new();
    [MayBeEmpty("only species with head springs need their collider")]
    public SpringBoneCollider? _headSpringCollider;
    public Color _irisColorOne = Color.White;
    public Color _irisColorTwo = Color.White;
    public Color _irisColorThree = Color.White;
    public Color _eyelidColor = Color.White;
    [MayBeEmpty("modelled eyes look and blink by their own nodes, so no bone drives an eye texture; the renderer falls back to the eye renderer")]
    public UVBoneMapping _irisMapping = new();
    [MayBeEmpty("modelled eyes look and blink by their own nodes, so no bone drives an eye texture; the renderer falls back to the eye renderer")]
    public UVBoneMapping _eyelidMapping = new();
    [MayBeEmpty("only pets with extra bone-driven texture parts list them")]
    public List<UVBoneMapping> _extraMappings = new();

    private Animator? _animator;
    private bool _petInVehicle;
    private PetDef? _petDef;
    private bool _applicationIsQuitting;
    private Material? _eyeMaterial;
    private Routine? _enterVehicle;

    public PetDef? PetDef
    {
        get => _petDef;
        internal set => _petDef = value;
    }

    /// <summary>The animator the facade drives now: the model's own, or a ridden vehicle's.</summary>
    public Animator? Animator => _animator.Exists() ? _animator : OwnAnimator;

    public Transform AttachPoint => _attachPoint.Exists() ? _attachPoint : Transform;

    public float MinShadowFOV => _minShadowFOV;

    public float MaxShadowFOV => _maxShadowFOV;

    public Color IrisColorOne => _irisColorOne;

    public Color IrisColorTwo => _irisColorTwo;

    public Color IrisColorThree => _irisColorThree;

    public Color EyelidColor => _eyelidColor;

    public UVBoneMapping IrisMapping => _irisMapping;

    public UVBoneMapping EyelidMapping => _eyelidMapping;

    public bool InVehicle => _petInVehicle;

    /// <summary>This model's own copy of the eye material, once set up.</summary>
    public Material? EyeMaterial => _eyeMaterial;

    private BusListeners? _listeners;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
    {
        Setup();
        Listeners.Listen<DeviceQualityChangedMessage>(CoreEventID.OnDeviceQualityChanged, OnDeviceQualityChanged);
    }

    protected override void OnFrame()
    {
        _irisMapping.UpdateUV();
        _eyelidMapping.UpdateUV();
        for (var i = 0; i < _extraMappings.Count; i++)
        {
            _extraMappings[i].UpdateUV();
        }
    }

    protected override void OnQuit() => _applicationIsQuitting = true;

    protected override void OnDestroyed()
    {
        _listeners?.DropAll();
        if (_eyeMaterial.Exists())
        {
            EngineObject.Destroy(_eyeMaterial);
        }
        if (_petDef is not null)
        {
            CountOut(_petDef, !_applicationIsQuitting);
        }
    }

    /// <summary>Gives the eyes their own material with this pet's colours and binds the eye mappings.</summary>
    private void Setup()
    {
        if (_eyeRenderer.Exists())
        {
            var own = _eyeRenderer.SharedMaterial;
            var source = own.Exists() && own.MainTexture.Exists() ? own : (_petEyeMat.Exists() ? _petEyeMat : own);
            if (source.Exists())
            {
                _eyeMaterial = new Material(source);
                _eyeMaterial.SetColor("_RedColor", _irisColorOne);
                _eyeMaterial.SetColor("_GreenColor", _irisColorTwo);
                _eyeMaterial.SetColor("_BlueColor", _irisColorThree);
                _eyeMaterial.SetColor("_RedColorEyelid", _eyelidColor);
                _eyeRenderer.SharedMaterial = _eyeMaterial;
            }
        }
        foreach (var mapping in new[] { _irisMapping, _eyelidMapping })
        {
            if (!mapping.targetRenderer.Exists() && _eyeRenderer.Exists())
            {
                mapping.targetRenderer = _eyeRenderer;
            }
        }
        _irisMapping.Initialize(false);
        _eyelidMapping.Initialize(false);
        foreach (var mapping in _extraMappings)
        {
            mapping.Initialize(false);
        }
    }

    private void OnDeviceQualityChanged(DeviceQualityChangedMessage inMessage)
    {
        if (!_petInVehicle)
        {
            return;
        }
        if (InPowerSavingMode)
        {
            DisableSpringBones();
        }
        else
        {
            EnableSpringBones();
        }
    }

    /// <summary>Below High quality the game saves power: no spring bones.</summary>
    private static bool InPowerSavingMode => CorePlatformManager.DeviceQuality < DeviceQualityLevel.High;
}
