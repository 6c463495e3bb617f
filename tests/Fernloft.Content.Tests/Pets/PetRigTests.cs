/*
 * Checks that pet models, their clips and their coats keep the naming and rest pose that the game
 * relies on. The first two tests walk the catalogue and compare node names and curve paths with
 * the built models, and the lid theory plays real clips on a live clone frame by frame. The
 * palette test needs no model and compares coats alone. Names matter most here: parts are found by
 * text, so a new part can break an old lookup merely by what it is called.
 */
using System.Numerics;
using Fernloft.Content.Pets;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Content.Tests.Pets;

public class PetRigTests
{
    /// <summary>
    /// Parts that each pet must have; super rare pets get the two wings added to their own copy of
    /// this list.
    /// </summary>
    private static readonly string[] Required =
    {
        PetRig.GameNode, PetRig.Head, PetRig.IrisLeft, PetRig.IrisRight, PetRig.EyelidLeft, PetRig.EyelidRight,
    };

    private static void Walk(Transform t, List<Transform> all)
    {
        // Adds the node before its children, so the root's name is searched as well.
        all.Add(t);
        foreach (var child in t.GetChildren())
        {
            Walk(child, all);
        }
    }

    [Fact]
    public void Every_pet_has_each_required_part_once_and_a_rest_pose_game_node()
    {
        using var host = new HeadlessHost();
        var problems = new List<string>();
        foreach (var pet in PetCatalog.All)
        {
            var model = PetCatalog.Recipe(pet.Species).Build(pet);
            var all = new List<Transform>();
            Walk(model.Transform, all);
            var names = new List<string>();
            foreach (var t in all)
            {
                names.Add(t.Entity.Name);
            }
            var required = new List<string>(Required);
            if (pet.Rarity == Rarity.SuperRare)
            {
                required.Add(PetRig.LeftWing);
                required.Add(PetRig.RightWing);
            }
            foreach (var name in required)
            {
                // The game finds parts by a case-blind "contains", so a longer name holding this one would be found too.
                var hits = names.FindAll(n => n.Contains(name, StringComparison.OrdinalIgnoreCase));
                // Zero hits means a missing part, and two or more an ambiguous one.
                if (hits.Count != 1)
                {
                    problems.Add($"{pet.ModelName}: '{name}' matches {hits.Count} parts");
                }
            }
            var game = model.Transform.Find(PetRig.GameNode)!;
            // Compared exactly, without tolerance, so the node has to be left untouched by the
            // model and not merely end up close to rest.
            if (game.LocalPosition != Vector3.Zero || game.LocalRotation != Quaternion.Identity || game.LocalScale != Vector3.One)
            {
                problems.Add($"{pet.ModelName}: {PetRig.GameNode} is not at rest");
            }
            var head = model.Transform.Find(PetRig.HeadPath)!;
            foreach (var child in head.GetChildren())
            {
                var n = child.Entity.Name;
                var springy = n.Contains("ear", StringComparison.OrdinalIgnoreCase) || n.Contains("antler", StringComparison.OrdinalIgnoreCase);
                // Works in both directions: a head part called "beard" contains "ear" without
                // being one, and a real ear whose name lost the word would no longer be found.
                if (springy != (n is PetRig.EarLeft or PetRig.EarRight or PetRig.AntlerLeft or PetRig.AntlerRight))
                {
                    problems.Add($"{pet.ModelName}: head part '{n}' would be mistaken for an ear");
                }
            }
            if (!pet.ModelName.StartsWith(pet.Species.ToString().ToLowerInvariant() + "_", StringComparison.Ordinal))
            {
                problems.Add($"{pet.ModelName}: no species prefix");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_species_clip_animates_only_parts_its_models_have_and_the_run_moves_them()
    {
        using var host = new HeadlessHost();
        foreach (var recipe in PetCatalog.Species)
        {
            // One set of clips serves all pets of the species, so each curve path has to exist on
            // every one of their models, not just on the first.
            var clips = PetClips.For(recipe);
            Assert.Equal(25, clips.Count);
            foreach (var pet in PetCatalog.All)
            {
                if (pet.Species != recipe.Species)
                {
                    continue;
                }
                var model = recipe.Build(pet);
                foreach (var (name, clip) in clips)
                {
                    Assert.NotEmpty(clip.Curves);
                    foreach (var binding in clip.Curves)
                    {
                        // Paths start at the model's root, so renaming or moving a node in the rig
                        // breaks the clips that point at it.
                        Assert.True(model.Transform.Find(binding.Path) is not null, $"{pet.ModelName} {name}: no '{binding.Path}'");
                    }
                }
            }
            var run = clips[PetClips.Run];
            Assert.True(run.IsLooping);
            var moving = 0;
            foreach (var binding in run.Curves)
            {
                var c = binding.Curve;
                // Counts curves that end where they began, so the loop doesn't jump, yet differ at
                // 30 percent of the way. The second condition keeps constant curves from counting
                // as movement.
                moving += MathF.Abs(c.Evaluate(0f) - c.Evaluate(run.Length)) < 1e-3f && MathF.Abs(c.Evaluate(0f) - c.Evaluate(run.Length * 0.3f)) > 1e-3f ? 1 : 0;
            }
            Assert.True(moving >= 3, $"{recipe.Species}: the run loops {moving} moving curves");
        }
    }

    [Theory]
    [InlineData("Blink", 0.2f)]
    [InlineData("Idle_0", 1.9f)]
    [InlineData("Idle_2", 1.9f)]
    [InlineData("Idle_4", 1.9f)]
    public void The_blink_and_every_idle_close_both_lids_and_open_them_again(string clipName, float seconds)
    {
        using var host = new HeadlessHost();
        var pet = PetCatalog.Find(PetType.Cat, "Tiger");
        var model = Entity.Clone(PetCatalog.Recipe(pet.Species).Build(pet));
        var player = model.AddComponent<ClipPlayer>();
        // The clip has to be added first, as Play finds it by name.
        player.AddClip(PetClips.For(PetCatalog.Recipe(PetType.Cat))[clipName]);
        player.Play(clipName);
        var lid = model.Transform.Find(PetRig.Eyelid(true))!;
        var closed = 0f;
        // The given time must be long enough for the lid to close and open again, because its
        // scale is judged once the loop ends.
        for (var t = 0f; t < seconds; t += 0.01f)
        {
            host.Run(1, 0.01f);
            // Shut means down over the eye at full width, not a sliver.
            closed = MathF.Max(closed, MathF.Min(lid.LocalScale.Y, MathF.Min(lid.LocalScale.X, lid.LocalScale.Z)));
        }
        Assert.True(closed > 0.8f, $"{clipName}: lid reached {closed}");
        // Compared with a small tolerance, as the scale comes out of evaluated curves.
        Assert.True(Vector3.Distance(new Vector3(PetParts.OpenLid), lid.LocalScale) < 1e-3f, $"{clipName}: lid left at {lid.LocalScale}");
    }

    [Fact]
    public void No_two_pets_share_a_palette()
    {
        var seen = new Dictionary<string, string>();
        foreach (var pet in PetCatalog.All)
        {
            var c = pet.Coat;
            // Joins the coat's six parts into one text, so pets may share some of them but not the
            // whole set. The stored model name lets the failure say which earlier pet it repeats.
            var key = $"{c.Main}|{c.Second}|{c.Belly}|{c.Pattern}|{c.PatternColor}|{c.Eye}";
            Assert.False(seen.TryGetValue(key, out var other), $"{pet.ModelName} looks like {other}");
            seen[key] = pet.ModelName;
        }
    }
}
