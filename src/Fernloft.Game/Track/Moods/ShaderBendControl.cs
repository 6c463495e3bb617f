/*
 * Keeps a set of bends and copies them to global shader properties. The start writes a straight
 * bend once and then leaves the component enabled only if updateBendVariables is set. While
 * enabled, each frame writes the stored settings first and then eases direction and radius towards
 * the one target shared by every bend, so an eased value shows a frame later.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>The bend of the menu and daycare scenes: named bends written to their globals and eased towards a target.</summary>
public sealed partial class ShaderBendControl : Behaviour
{
    private const float MenuRadius = 45f;

    public BendSettings[] bendSettings = Array.Empty<BendSettings>();
    public bool updateBendVariables;
    public Vector4 targetDirection;
    public float targetRadius = 30f;
    public float targetSpeed = 0.1f;

    protected override void OnStarted()
    {
        SetToMenuBend();
        Enabled = updateBendVariables;
    }

    /// <summary>Straight at once: the first bend's direction and its globals go to zero, its radius global to 45.</summary>
    public void SetToMenuBend()
    {
        if (bendSettings.Length == 0)
        {
            return;
        }
        var first = bendSettings[0];
        first.bendDirection.setting = Vector4.Zero;
        var globals = Runtime.Current.System<RenderSystem>().Globals;
        globals.SetVector(first.bendDirection.shaderPropertyName, Vector4.Zero);
        // Only the globals change here; the stored radius and camera distance keep their values,
        // and the next OnFrame writes those instead.
        globals.SetFloat(first.bendRadius.shaderPropertyName, MenuRadius);
        globals.SetFloat(first.bendCameraDistance.shaderPropertyName, 0f);
    }

    protected override void OnFrame()
    {
        var globals = Runtime.Current.System<RenderSystem>().Globals;
        // One step serves both direction and radius: speed 0.1 over a 0.02 s frame moves each by
        // at most 0.002.
        var step = targetSpeed * Time.Delta;
        foreach (var bend in bendSettings)
        {
            globals.SetVector(bend.bendDirection.shaderPropertyName, bend.bendDirection.setting);
            globals.SetFloat(bend.bendRadius.shaderPropertyName, bend.bendRadius.setting);
            globals.SetFloat(bend.bendCameraDistance.shaderPropertyName, bend.bendCameraDistance.setting);
            bend.bendDirection.setting = MoveTowards(bend.bendDirection.setting, targetDirection, step);
            var r = bend.bendRadius.setting;
            // Lands exactly on the target once it is within a step, which prevents swinging around
            // it. With target 30 and step 0.5, 29 goes to 29.5 and then 30.
            bend.bendRadius.setting = MathF.Abs(targetRadius - r) <= step ? targetRadius : r + (MathF.Sign(targetRadius - r) * step);
        }
    }

    private static Vector4 MoveTowards(Vector4 from, Vector4 to, float step)
    {
        var d = to - from;
        var length = d.Length();
        // Moves along the straight line to the target: from the origin to (3, 4), length 5, a step
        // of 1 gives (0.6, 0.8). The zero test keeps the division from seeing a length of 0.
        return length <= step || length == 0f ? to : from + (d / length * step);
    }

    /// <summary>
    /// Passing false for enable stores the new target but stops the easing until the component is
    /// enabled again.
    /// </summary>
    public void SetTargetBend(float x, float y, float speed, bool enable)
    {
        targetSpeed = speed;
        targetDirection = new Vector4(x, y, 0f, 0f);
        Enabled = enable;
    }

    public void SetBendRadius(float radius) => targetRadius = radius;

    public void SetTargetBendSpeed(float speed) => targetSpeed = speed;

    public void SetToChaseBend() => Enabled = true;
}
