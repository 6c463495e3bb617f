using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI.Daycare.Items;

/// <summary>
/// Turns a model by horizontal drags with inertia: a drag adds to a spin velocity (degrees per frame),
/// which turns the target every frame and decays by the friction per frame until it stops below 0.01.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_SpinWithMouse")]
public sealed class UI_SpinWithMouse : Behaviour, IUiBeginDragHandler, IUiDragHandler
{
    /// <summary>The target's own axis it turns about.</summary>
    public enum EAxis
    {
        Y = 0,
        Z = 1,
    }

    private const float StopBelow = 0.01f;

    [MayBeEmpty("a window that turns a model in the scene behind it is handed the model when it opens")]
    public Transform? target;

    public float speed = 1f;

    public float friction = 0.1f;

    [NotSaved] private float _velocity;

    [NotSaved] private Vector2 _lastTouchPos;

    public EAxis axis;

    public float Velocity => _velocity;

    public void OnBeginDrag(UiPointerEvent e) => BeginDrag(e.Position);

    public void OnDrag(UiPointerEvent e)
    {
        // A drag event without movement adds nothing.
        if (e.Delta != Vector2.Zero)
        {
            DragTo(e.Position, Time.Delta);
        }
    }

    internal void BeginDrag(Vector2 inPosition) => _lastTouchPos = inPosition;

    internal void DragTo(Vector2 inPosition, float inFrameTime)
    {
        _velocity += (inPosition.X - _lastTouchPos.X) * speed * inFrameTime;
        _lastTouchPos = inPosition;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateRotation();
        UpdateFriction();
    }

    private void UpdateRotation()
    {
        if (!target.Exists() || _velocity == 0f)
        {
            return;
        }
        // Turning about the target's own axis: up for Y, back (-Z) for Z.
        var localAxis = axis == EAxis.Y ? Vector3.UnitY : -Vector3.UnitZ;
        var turn = Quaternion.CreateFromAxisAngle(localAxis, -_velocity * MathF.PI / 180f);
        target.LocalRotation = Quaternion.Normalize(target.LocalRotation * turn);
    }

    private void UpdateFriction()
    {
        _velocity *= 1f - Math.Clamp(friction, 0f, 1f);
        if (MathF.Abs(_velocity) < StopBelow)
        {
            _velocity = 0f;
        }
    }
}
