/*
 * Turns a pointer press and release into a click by testing both ends with a ray from the camera.
 * OnFrame remembers a press that hit the object and where it began, then checks the release
 * against it. Hits does the ray test for both.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.Run;

/// <summary>
/// Makes a scene object with a collider clickable: a press and release on it, not dragged and not on a
/// window, raises <see cref="onClick"/>. Nothing happens while it is off.
/// </summary>
[RegisteredType("SceneClickTarget")]
public sealed class SceneClickTarget : Behaviour
{
    private const float DragPixels = 12f;
    private const float Reach = 500f;

    public SceneClickEvent onClick = new();

    [NotSaved]
    private bool _pressed;

    [NotSaved]
    private Vector2 _pressedAt;

    /// <summary>
    /// Forgets a press in progress, so a release after enabling again is no click.
    /// </summary>
    protected override void OnDisabled() => _pressed = false;

    protected override void OnFrame()
    {
        var runtime = Runtime.Current;
        var input = runtime.Input;
        if (input.WasPointerPressed())
        {
            // A press that misses or lands on the UI clears the flag, so its release is ignored.
            _pressed = !runtime.System<UiSystem>().IsPointerOverUi && Hits(runtime, input.PointerPosition);
            _pressedAt = input.PointerPosition;
        }
        if (!input.WasPointerReleased() || !_pressed)
        {
            return;
        }
        _pressed = false;
        // Only the two end points are compared, so a pointer that wanders off and returns within
        // 12 pixels still clicks.
        if (Vector2.Distance(input.PointerPosition, _pressedAt) <= DragPixels && Hits(runtime, input.PointerPosition))
        {
            onClick.Invoke(Entity);
        }
    }

    private bool Hits(Runtime runtime, Vector2 pointer)
    {
        var cameras = runtime.System<RenderSystem>().Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }
            var ray = camera.ScreenPointToRay(pointer);
            // The first active camera decides alone: a miss there returns false without trying the
            // next one.
            return Physics.Raycast(ray.Origin, ray.Direction, out var hit, Reach) && hit.Entity.Transform.IsChildOf(Transform);
        }
        return false;
    }
}
