using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Rendering;

/// <summary>
/// Marks a root that moves only in physics steps. Its whole subtree, cameras included, is drawn at the
/// pose between its last two steps given by the step fraction, so motion looks even at any frame rate.
/// Only drawing moves: game code still reads the real transforms. Holds its place while no steps run.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("SmoothMotion")]
public sealed class SmoothMotion : Behaviour
{
    private Pose _previous;
    private Pose _latest;
    private bool _primed;

    /// <summary>Maps a subtree's real world matrices to drawn ones; identity when nothing to smooth.</summary>
    internal Matrix4x4 Correction { get; private set; } = Matrix4x4.Identity;

    /// <summary>Forgets the history, so a jump (reset, respawn) is drawn at once with no smear.</summary>
    public void Teleported()
    {
        _latest = Pose.Of(Transform);
        _previous = _latest;
        _primed = true;
    }

    protected internal override void OnEnabled()
    {
        Teleported();
        Runtime.Current.System<RenderSystem>().Add(this);
    }

    protected internal override void OnDisabled() => Runtime.Current.System<RenderSystem>().Remove(this);

    /// <summary>Records the pose at the end of a step; a refresh rewrites the last one after the step's routines.</summary>
    internal void Sample(bool newStep)
    {
        if (!_primed)
        {
            Teleported();
            return;
        }
        if (newStep)
        {
            _previous = _latest;
        }
        _latest = Pose.Of(Transform);
    }

    internal void UpdateCorrection(float fraction)
    {
        var drawn = Pose.Lerp(_previous, _latest, fraction).Matrix;
        // Relative to the last step, so moves made outside the steps still show in full.
        Correction = Matrix4x4.Invert(_latest.Matrix, out var inverse) ? inverse * drawn : Matrix4x4.Identity;
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Pose Of(Transform t) => new(t.Position, t.Rotation, t.LossyScale);

        public Matrix4x4 Matrix
            => Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

        public static Pose Lerp(Pose a, Pose b, float t)
            => new(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t), Vector3.Lerp(a.Scale, b.Scale, t));
    }
}
