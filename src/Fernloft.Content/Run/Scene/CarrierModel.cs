/*
 * Builds the saucer as a tree of named nodes, turns that into an entity, and gives it an animator
 * with two states that scale the beam up or down. Names tie the steps together: the clips address
 * the beam through BeamNode, and Rings is given the veil found as "Beam_Veil". The beam's ringed,
 * scrolling material goes on after the entity exists, because it replaces what the renderer was
 * built with.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Run.WorldKit;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.Scene;

/// <summary>
/// The tractor beam's carrier: a round, friendly saucer with a glass dome, a ring of lamps and a soft beam
/// under it that grows on "ActivateRays" and shrinks on "DeactivateRays".
/// </summary>
public static class CarrierModel
{
    /// <summary>
    /// Both the node's name and the path the clips animate, so the two stay in step.
    /// </summary>
    public const string BeamNode = "Beam";

    private static readonly Color Hull = new(0.93f, 0.86f, 0.62f);
    private static readonly Color Trim = new(0.95f, 0.45f, 0.35f);
    private static readonly Color Glass = new(0.6f, 0.9f, 1f, 0.55f);
    private static readonly Color Lamp = new(1f, 0.95f, 0.55f);
    /// <summary>
    /// Rings reuses this hue with its alpha raised from 0.22 to 0.34.
    /// </summary>
    private static readonly Color Ray = new(0.45f, 0.95f, 0.7f, 0.22f);

    /// <summary>The model with its animator, hidden; the carrier shows it when the beam starts.</summary>
    public static Animator Build(Transform parent)
    {
        var root = new ModelNode("Carrier_Model");
        root.Add("Hull", Vector3.Zero, Shapes.Ellipsoid(new Vector3(1.6f, 0.42f, 1.6f), 24, 10).Fill(Hull));
        root.Add("Rim", Vector3.Zero, Shapes.Torus(1.55f, 0.14f, 28, 8).Fill(Trim));
        root.Add("Dome_Veil", new Vector3(0f, 0.28f, 0f), Shapes.Ellipsoid(new Vector3(0.75f, 0.6f, 0.75f), 18, 8).Fill(Glass));
        var lamps = new MeshBuilder();
        for (var i = 0; i < 8; i++)
        {
            // Eight lamps stand 45 degrees apart at 1.55, the rim's own radius; i = 2 gives a
            // quarter turn, at x 0 and z 1.55. They are appended into one mesh, so they form a
            // single node.
            var a = i * MathF.PI / 4f;
            lamps.Append(Shapes.Sphere(0.13f, 8, 5).Translate(MathF.Cos(a) * 1.55f, -0.05f, MathF.Sin(a) * 1.55f));
        }
        root.Add("Lamps_Glow", Vector3.Zero, lamps.Fill(Lamp));
        // The pivot sits just under the hull and the veil hangs from it, so scaling this node
        // makes the beam grow downwards from the saucer.
        var beam = root.Add(BeamNode, new Vector3(0f, -0.3f, 0f));
        beam.Add("Beam_Veil", Vector3.Zero, Props.Cone(1.3f, 3.2f, Ray, 18).Rotate(180f, 0f, 0f));
        // Zero scale keeps the beam out of sight until a clip drives it.
        beam.Scale = Vector3.Zero;
        var entity = new WorldPiece("Carrier_Model", PieceKind.Scenery, root).Build();
        entity.Transform.SetParent(parent, false);
        Rings(entity.Transform.FindChildByName("Beam_Veil")?.Entity);
        var animator = entity.AddComponent<Animator>();
        animator.Machine = Machine();
        entity.SetActive(false);
        return animator;
    }

    /// <summary>Rings of light climb the beam, lifting what it holds towards the carrier.</summary>
    private static void Rings(Entity? veil)
    {
        // Without a veil, a renderer or a mesh, the beam simply keeps its built look and does not
        // scroll.
        if (veil?.GetComponent<MeshRenderer>() is not { Mesh: { } mesh } renderer)
        {
            return;
        }
        // The turned cone spans heights -3.2 to 0, so the wrap starts at -3.2 and covers 3.2.
        RunTextures.WrapUvs(mesh, -3.2f, 3.2f);
        renderer.SharedMaterial = new Material(ShaderCatalog.UnlitTransparent, "Carrier beam rings")
        {
            MainTexture = RunTextures.Bands("Carrier beam bands", 3, 0.45f),
            Color = Ray.WithAlpha(0.34f),
        };
        var scroll = veil.AddComponent<UVScroll>();
        // At 0.9 of the texture's height a second, the pattern repeats about every 1.1 s.
        scroll.uvAnimationRate = new Vector2(0f, -0.9f);
    }

    /// <summary>
    /// The trigger names must match what callers fire. Transitions take no time because the clips
    /// do the easing, and each clip begins at the scale where the other ends.
    /// </summary>
    private static StateMachine Machine()
    {
        var machine = new StateMachine("AC_Carrier").AddTrigger("ActivateRays").AddTrigger("DeactivateRays");
        var off = machine.AddState("Rays_Off", Beam("Carrier_RaysOff", 1f, 0f));
        var on = machine.AddState("Rays_On", Beam("Carrier_RaysOn", 0f, 1f));
        machine.DefaultState = off;
        off.AddTransition(on).When("ActivateRays").Over(0f);
        on.AddTransition(off).When("DeactivateRays").Over(0f);
        return machine;
    }

    /// <summary>
    /// All three axes share one curve over 0.35 s, so the beam keeps its proportions while it grows
    /// or shrinks.
    /// </summary>
    private static AnimationClip Beam(string name, float from, float to)
    {
        var clip = new AnimationClip(name);
        foreach (var axis in new[] { AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, AnimatedProperty.ScaleZ })
        {
            clip.AddCurve(BeamNode, axis, Curve.EaseInOut(0f, from, 0.35f, to));
        }
        return clip;
    }
}
