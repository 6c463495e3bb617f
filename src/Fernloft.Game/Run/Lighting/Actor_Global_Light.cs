/*
 * Keeps the shader globals for character lighting in step with the scene. Local lights register in
 * a shared list, and the four value properties ask its last entry, through Last, whether it
 * overrides them, else use this component's defaults. OnFrame calls Publish, which compares the
 * results with the _last fields and writes the differences to the draw list's globals and the
 * shadow light's transform. The _last fields must change only together with the matching write, or
 * a change would be lost.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>
/// Publishes the one character light as shader globals: the body and eye lookup textures, the light's
/// position and colour and the shadow colour, and turns the shadow-casting light. The most recently
/// enabled local light overrides the values it flags; the globals are written only when they change.
/// </summary>
public sealed partial class Actor_Global_Light : Behaviour
{
    public const string BrdfGlobal = "_QO_Global_BRDF";
    public const string EyeBrdfGlobal = "_QO_Global_Eye_BRDF";
    public const string LightPosGlobal = "_QO_Global_Light_Pos";
    public const string LightColorGlobal = "_QO_Global_Light_Color";
    public const string ShadowColorGlobal = "_QO_Global_Shadow_Color";

    // Below this every vector and colour channel counts as unchanged.
    private const float Tolerance = 0.00001f;

    /// <summary>
    /// Order matters: lights are appended as they register, and the last entry is the one whose
    /// overrides count.
    /// </summary>
    private static readonly RuntimeSlot<List<Actor_Local_Light>> _localLightListSlot = RuntimeSlot.Each<List<Actor_Local_Light>>(static () => new());
    private static List<Actor_Local_Light> _localLightList => _localLightListSlot.Value;

    public Texture2D? brdfTexture;
    [NotSaved]
    private Texture2D? _lastBrdfTexture;
    public Texture2D? eyeBrdfTexture;
    [NotSaved]
    private Texture2D? _lastEyeBrdfTexture;
    public Vector3 defaultLightPosition = new(-5572.5f, 2.2537f, 4147.9f);
    [NotSaved]
    private Vector3 _lastPosition;
    public Color defaultLightColor = Color.White;
    /// <summary>
    /// Starting from clear makes the default white count as a change, so the first Publish writes
    /// the position and both colours.
    /// </summary>
    [NotSaved]
    private Color _lastLightColor = Color.Clear;
    public Vector3 defaultShadowLightRotation = new(49f, 36f, -36f);
    [NotSaved]
    private Vector3 _lastShadowLightRotation;
    public Color defaultShadowLightColor = new(0.25f, 0f, 0.25f, 0.5f);
    [NotSaved]
    private Color _lastShadowLightColor = Color.Clear;

    private static readonly RuntimeSlot<Actor_Global_Light?> instanceSlot = new();
    public static Actor_Global_Light? instance
    {
        get => instanceSlot.Value;
        private set => instanceSlot.Value = value;
    }

    public Vector3 position => Last(static l => l.overrideDefaultLightPosition) is { } l ? l.lightPosition : defaultLightPosition;

    public Color lightColor => Last(static l => l.overrideDefaultLightColor) is { } l ? l.lightColor : defaultLightColor;

    public Vector3 shadowLightRotation => Last(static l => l.overrideDefaultShadowLightRotation) is { } l ? l.shadowLightRotation : defaultShadowLightRotation;

    public Color shadowLightColor => Last(static l => l.overrideDefaultShadowLightColor) is { } l ? l.shadowLightColor : defaultShadowLightColor;

    /// <summary>
    /// A light already listed keeps its place, so registering it again does not make it the newest;
    /// it has to be unregistered first.
    /// </summary>
    public static void RegisterLocalLight(Actor_Local_Light inLight)
    {
        if (!_localLightList.Contains(inLight))
        {
            _localLightList.Add(inLight);
        }
    }

    /// <summary>
    /// Removing the newest light hands control to the one registered before it, or to the defaults
    /// when the list becomes empty.
    /// </summary>
    public static void UnregisterLocalLight(Actor_Local_Light inLight) => _localLightList.Remove(inLight);

    protected override void OnEnabled() => instance = this;

    /// <summary>
    /// The check protects a successor: if A is enabled, then B, and A is disabled afterwards, B
    /// stays the instance.
    /// </summary>
    protected override void OnDisabled()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected override void OnFrame() => Publish();

    /// <summary>Writes whatever changed since the last call; the first call writes everything.</summary>
    public void Publish()
    {
        var globals = Runtime.Current.DrawList.Globals;
        // Compared by reference, so assigning another texture is noticed but altering the contents
        // of the same one is not. Clearing the field counts as a change and passes null on.
        if (!ReferenceEquals(brdfTexture, _lastBrdfTexture))
        {
            _lastBrdfTexture = brdfTexture;
            globals.SetTexture(BrdfGlobal, brdfTexture);
        }
        if (!ReferenceEquals(eyeBrdfTexture, _lastEyeBrdfTexture))
        {
            _lastEyeBrdfTexture = eyeBrdfTexture;
            globals.SetTexture(EyeBrdfGlobal, eyeBrdfTexture);
        }
        var rotation = shadowLightRotation;
        var shadowLight = Actor_Global_ShadowLight.instance;
        // The rotation is remembered only when a shadow light exists to take it. Until then the
        // difference remains, and a later call applies it once the light appears.
        if (!Same(rotation, _lastShadowLightRotation) && shadowLight.Exists())
        {
            _lastShadowLightRotation = rotation;
            shadowLight.Transform.EulerAngles = rotation;
        }
        var pos = position;
        var color = lightColor;
        var shadow = shadowLightColor;
        // One difference rewrites all three globals. The comparison is with the last written
        // values, not the last frame's, so slow drift still gets through: a channel moving
        // 0.000004 per call is written on the third call, at 0.000012.
        if (!Same(pos, _lastPosition) || !Same(color, _lastLightColor) || !Same(shadow, _lastShadowLightColor))
        {
            _lastPosition = pos;
            _lastLightColor = color;
            _lastShadowLightColor = shadow;
            globals.SetVector(LightPosGlobal, new Vector4(pos, 0f));
            globals.SetColor(LightColorGlobal, color);
            globals.SetColor(ShadowColorGlobal, shadow);
        }
    }

    // Only the newest local light is asked: one that does not override a value leaves the default.
    private static Actor_Local_Light? Last(Func<Actor_Local_Light, bool> overrides)
    {
        if (_localLightList.Count == 0)
        {
            return null;
        }
        var last = _localLightList[^1];
        // With an older light overriding the colour and a newer one overriding only the position,
        // the colour asked for here is the default, not the older light's.
        return overrides(last) ? last : null;
    }

    /// <summary>
    /// Tested per axis, not by distance. A NaN component fails the test, so it counts as changed on
    /// each call.
    /// </summary>
    private static bool Same(Vector3 a, Vector3 b)
        => MathF.Abs(a.X - b.X) < Tolerance && MathF.Abs(a.Y - b.Y) < Tolerance && MathF.Abs(a.Z - b.Z) < Tolerance;

    /// <summary>
    /// Alpha is compared too, so a change in opacity alone is published.
    /// </summary>
    private static bool Same(Color a, Color b)
        => MathF.Abs(a.R - b.R) < Tolerance && MathF.Abs(a.G - b.G) < Tolerance && MathF.Abs(a.B - b.B) < Tolerance && MathF.Abs(a.A - b.A) < Tolerance;
}
