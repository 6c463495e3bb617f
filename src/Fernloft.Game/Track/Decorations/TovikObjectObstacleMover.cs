using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Data;

namespace Fernloft.Game.Track;

/// <summary>
/// The part of an obstacle that rushes at the runner faster than the track: it sits on its object at the
/// short draw distance and reaches the runner's plane when the object is <c>_parentPosAtCollision</c> away.
/// </summary>
[RegisteredType("TovikObjectObstacleMover")]
public sealed class TovikObjectObstacleMover : Behaviour
{
    public const string ShortDrawDistanceRow = GlobalDefDefines.DRAWDISTANCE_LQ;

    public Transform? _movingObject;
    public CoreAudioSource? _soundToAttach;
    public float _parentPosAtCollision = 75f;

    [NotSaved]
    private CoreAudioSource? _spawnedSoundSource;

    /// <summary>Read once from the settings chart while 0.</summary>
    [NotSaved]
    public float _shortDrawDistance;

    [NotSaved]
    private float _childDistanceMultiplier;

    public float ChildDistanceMultiplier => _childDistanceMultiplier;

    protected override void OnEnabled()
    {
        if (!_spawnedSoundSource.Exists() && _soundToAttach.Exists() && _movingObject.Exists())
        {
            var copy = Entity.Clone(_soundToAttach.Entity, _movingObject, false);
            copy.SetActive(true);
            _spawnedSoundSource = copy.GetComponent<CoreAudioSource>();
        }
        if (_shortDrawDistance == 0f)
        {
            _shortDrawDistance = GlobalChartData.GetFloatWithDefID(ShortDrawDistanceRow, 0f);
        }
        if (_childDistanceMultiplier == 0f && _shortDrawDistance != _parentPosAtCollision)
        {
            _childDistanceMultiplier = _shortDrawDistance / (_shortDrawDistance - _parentPosAtCollision);
        }
        Place();
    }

    protected override void OnFrame()
    {
        Place();
        if (_spawnedSoundSource.Exists() && !_spawnedSoundSource.IsPlaying)
        {
            VelkAudioManager.PlaySFXSound(_spawnedSoundSource);
        }
    }

    private void Place()
    {
        if (!_movingObject.Exists())
        {
            return;
        }
        var p = _movingObject.Position;
        var z = _shortDrawDistance - ((_shortDrawDistance - Transform.Position.Z) * _childDistanceMultiplier);
        _movingObject.Position = new System.Numerics.Vector3(p.X, p.Y, z);
    }
}
