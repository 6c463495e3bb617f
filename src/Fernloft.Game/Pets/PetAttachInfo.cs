using System.Globalization;
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Run;

namespace Fernloft.Game.Pets;

/// <summary>
/// Where the runner's death and startle effects sit on this pet model, and the reactions that show
/// them with their sounds. The effects belong to the runner; the model only places them, and hands
/// them back before it is replaced.
/// </summary>
[RegisteredType("PetAttachInfo")]
public sealed class PetAttachInfo : Behaviour
{
    public const string CameraSplatEvent = "OnAnim_CameraSplat";
    public const string FallingSplatEvent = "OnAnim_FallingSplat";
    public const string StartledEvent = "OnAnim_Startled";

    public string _cameraSplatParentName = "";
    public Vector3 _cameraSplatOffset;
    public Vector3 _waterOffset;
    public Vector3 _fallingOffset;
    public Vector3 _startledOffset;

    private Entity? _camSplatFX;
    private Entity? _waterSplatFX;
    private Entity? _fallingSplatFX;
    private Entity? _startledFX;
    private DeathType _deathType;
    private bool _airType = true;
    private bool _hasBeenAttached;
    private BusListeners? _listeners;

    /// <summary>Plays a death sound (the death type, whether over water); the audio layer sets it.</summary>
    private static readonly RuntimeSlot<Action<DeathType, bool>?> PlayDeathSfxSlot = new();
    public static Action<DeathType, bool>? PlayDeathSfx
    {
        get => PlayDeathSfxSlot.Value;
        set => PlayDeathSfxSlot.Value = value;
    }

    /// <summary>Plays the startled sound; the audio layer sets it.</summary>
    private static readonly RuntimeSlot<Action?> PlayStartledSlot = new();
    public static Action? PlayStartled
    {
        get => PlayStartledSlot.Value;
        set => PlayStartledSlot.Value = value;
    }

    public bool HasBeenAttached => _hasBeenAttached;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    /// <summary>Places the runner's four effects on the model and starts reacting; once per model.</summary>
    public void AttachFX(Transform? inCamSplat, Transform? inWater, Transform? inFalling, Transform? inStartled)
    {
        if (_hasBeenAttached)
        {
            return;
        }
        _waterSplatFX = Place(inWater, Transform, _waterOffset);
        _fallingSplatFX = Place(inFalling, Transform, _fallingOffset);
        _startledFX = Place(inStartled, Transform, _startledOffset);
        if (Transform.FindChildByName(_cameraSplatParentName) is { } splatParent)
        {
            _camSplatFX = Place(inCamSplat, splatParent, _cameraSplatOffset);
        }
        Listeners.Listen<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDeath);
        Listeners.Listen<Message>(CameraSplatEvent, OnCameraSplat);
        Listeners.Listen<Message>(FallingSplatEvent, OnFallingSplat);
        Listeners.Listen<Message>(StartledEvent, OnStartled);
        if (Entity.GetComponent<AnimationEventSender>() is null)
        {
            Entity.AddComponent<AnimationEventSender>();
        }
        _hasBeenAttached = true;
    }

    /// <summary>Hands the effects that were placed to a new parent; effects never placed are skipped.</summary>
    public void DetachFX(Transform? inNewParent)
    {
        foreach (var fx in new[] { _camSplatFX, _waterSplatFX, _fallingSplatFX, _startledFX })
        {
            if (fx.Exists())
            {
                fx.Transform.SetParent(inNewParent, true);
            }
        }
    }

    /// <summary>The authoring values as one text: the splat parent's name and the four offsets, joined by "|".</summary>
    public string ToInfoString()
        => string.Join('|', _cameraSplatParentName, Json(_cameraSplatOffset), Json(_waterOffset), Json(_fallingOffset), Json(_startledOffset));

    public void SetValuesFromInfoString(string inInfo)
    {
        var parts = inInfo.Split('|');
        if (parts.Length != 5)
        {
            Engine.Log.Warning("Attach info text has " + parts.Length.ToString(CultureInfo.InvariantCulture) + " parts, not 5.");
            return;
        }
        _cameraSplatParentName = parts[0];
        _cameraSplatOffset = FromJson(parts[1]);
        _waterOffset = FromJson(parts[2]);
        _fallingOffset = FromJson(parts[3]);
        _startledOffset = FromJson(parts[4]);
    }

    protected override void OnDestroyed()
    {
        _listeners?.DropAll();
    }

    private void OnPlayerDeath(PlayerDeathMessage inMessage)
    {
        _deathType = inMessage.DeathType;
        _airType = !inMessage.FallInWater;
        // Falls and camera splats sound when their animation reaches the moment.
        if (_deathType is not (DeathType.Fall or DeathType.CameraSplat))
        {
            PlayDeathSfx?.Invoke(_deathType, inMessage.FallInWater);
        }
    }

    private void OnCameraSplat(Message inMessage)
    {
        Show(_camSplatFX);
        PlayDeathSfx?.Invoke(DeathType.CameraSplat, false);
    }

    private void OnFallingSplat(Message inMessage)
    {
        Show(_airType ? _fallingSplatFX : _waterSplatFX);
        PlayDeathSfx?.Invoke(DeathType.Fall, !_airType);
    }

    private void OnStartled(Message inMessage)
    {
        if (_startledFX.Exists())
        {
            Show(_startledFX);
            PlayStartled?.Invoke();
        }
    }

    private static Entity? Place(Transform? inEffect, Transform inParent, Vector3 inOffset)
    {
        if (!inEffect.Exists())
        {
            return null;
        }
        inEffect.SetParent(inParent, false);
        inEffect.LocalPosition = inOffset;
        return inEffect.Entity;
    }

    private static void Show(Entity? inEffect) => inEffect.OrNull()?.SetActive(true);

    private static string Json(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{{\"x\":{v.X},\"y\":{v.Y},\"z\":{v.Z}}}");

    private static Vector3 FromJson(string inText)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(inText);
        var root = doc.RootElement;
        return new Vector3(Member(root, "x"), Member(root, "y"), Member(root, "z"));
    }

    private static float Member(System.Text.Json.JsonElement inObject, string inName)
        => inObject.TryGetProperty(inName, out var value) && value.TryGetSingle(out var f) ? f : 0f;
}
