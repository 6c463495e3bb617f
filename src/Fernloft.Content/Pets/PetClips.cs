using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Animation;

namespace Fernloft.Content.Pets;

/// <summary>
/// The clips of one species, made from its gait and its rest pose: a looping run in its own gait, five
/// idles of one length for the idle blend, jump, fall, slide, blink and the moves of a run (leans,
/// flight, side hits, four deaths, pounce, caught, saved, two intros, riding). Every curve names a part that
/// the species' models have.
/// </summary>
public sealed partial class PetClips
{
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string Fall = "Fall";
    public const string Slide = "Slide";
    public const string Blink = "Blink";
    public const int IdleCount = 5;
    public const float IdleLength = 2f;

    /// <summary>Where in each idle loop the pet blinks, as a share of the loop.</summary>
    public const float IdleBlinkAt = 0.6f;

    private readonly SpeciesRecipe _recipe;
    private readonly ModelNode _rest;

    private PetClips(SpeciesRecipe recipe)
    {
        _recipe = recipe;
        // The species' first pet is the rest pose its clips are made against.
        var reference = PetCatalog.All.First(pet => pet.Species == recipe.Species);
        _rest = recipe.Model(reference);
    }

    /// <summary>"Idle_0" to "Idle_4", picked by the animator's idle type.</summary>
    public static string Idle(int index) => "Idle_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>All clips of a species by name.</summary>
    public static IReadOnlyDictionary<string, AnimationClip> For(SpeciesRecipe recipe)
    {
        var clips = new PetClips(recipe);
        var all = new Dictionary<string, AnimationClip>(StringComparer.Ordinal)
        {
            [Run] = clips.MakeRun(),
            [Jump] = clips.MakeJump(),
            [Fall] = clips.MakeFall(),
            [Slide] = clips.MakeSlide(),
            [Blink] = clips.MakeBlink(),
        };
        for (var i = 0; i < IdleCount; i++)
        {
            all[Idle(i)] = clips.MakeIdle(i);
        }
        clips.AddMoves(all);
        return all;
    }

    private Gait Gait => _recipe.Gait;

    private float BodyY => _recipe.Plan.BodyHeight;

    private bool Has(string path) => Node(path) is not null;

    /// <summary>The authored part at a path from the model's root, or null.</summary>
    private ModelNode? Node(string path)
    {
        var node = _rest;
        foreach (var name in path.Split('/'))
        {
            ModelNode? next = null;
            foreach (var child in node.Children)
            {
                if (child.Name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            node = next;
        }
        return node;
    }

    private Vector3 RestEuler(string path) => Node(path)?.Euler ?? Vector3.Zero;

    /// <summary>Adds the curve when the species has the part; parts a species lacks are skipped.</summary>
    private static void Add(AnimationClip clip, PetClips owner, string path, AnimatedProperty property, Curve curve)
    {
        if (owner.Has(path))
        {
            clip.AddCurve(path, property, curve);
        }
    }

    private IEnumerable<(string Path, bool Left)> Ears()
    {
        yield return (PetRig.OnHead(PetRig.EarLeft), true);
        yield return (PetRig.OnHead(PetRig.EarRight), false);
    }
}
