/*
 * Builds the main menu level into a real bundle, loads its scene in a headless host and checks
 * that the run in it is wired together. The order matters: the recipe is built and saved, the
 * bundle is opened, the scene is loaded by name, and frames are run before the load is judged.
 * From there the checks start at the static VelkGameManager.instance and follow its references to
 * the track, runner, daycare and carrier. RoadDrawnAt answers from renderer bounds whether road
 * covers a point.
 */
using System.Numerics;
using Fernloft.Content.Build;
using Fernloft.Content.Levels;
using Fernloft.Content.Run.Scene;
using Fernloft.Content.Windows;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Run;

namespace Fernloft.Content.Tests.Levels;

public sealed class MainMenuLevelTests
{
    [Fact]
    public void The_menu_level_loads_one_wired_run_with_the_runner_standing_on_the_start_stretch()
    {
        var folder = Directory.CreateTempSubdirectory("fernloft-menu-").FullName;
        try
        {
            // Declared inside the try block, so the host is disposed before the finally block
            // deletes the folder that its bundle was opened from.
            using var host = new HeadlessHost();
            var recipe = new MainMenuLevel();
            var writer = new BundleWriter();
            recipe.Build(writer, new RecipeContext(ContentFolder.Find(), Platform.Unknown));
            var path = Path.Combine(folder, "main_menu");
            writer.Save(path);
            Assert.NotNull(Bundle.Open(path));
            var load = host.Runtime.Scenes.Load(MainMenuLevel.SceneName);
            // The load is only requested above; these frames let it finish before Succeeded is
            // read.
            host.Run(2);
            Assert.True(load.Succeeded);

            var game = VelkGameManager.instance;
            Assert.NotNull(game);
            var scene = host.Runtime.Scenes.ActiveScene;
            foreach (var part in new Component?[] { game.tileMover, game.levelGenerator, game.poolManager, game.powerUps, game.player, game.gameCamera, game.moodChanger, game.pickupWord, game.AISpawner, game.SpecialPickupSpawner })
            {
                // A template, or a part living in another scene, would satisfy a plain null check,
                // so both are ruled out as well.
                Assert.True(part is not null && !part.Entity.IsTemplate && part.Entity.Scene == scene, "a part of the run is missing or not in the scene");
            }
            Assert.Equal(RunScene.Lanes, game.lanePositions);
            // The second comparison ties the lanes to the track gauge: left, middle and right
            // stand exactly one lane width apart around 0.
            Assert.Equal(new[] { -TrackGauge.LaneWidth, 0f, TrackGauge.LaneWidth }, game.lanePositions);

            // The start stretch and the generator's first stitch ride on the mover, so they leave with the track.
            var generator = game.levelGenerator!;
            Assert.True(generator.startStitchPoint!.IsChildOf(game.tileMover!.Transform));
            Assert.True(generator.IntroTile!.Transform.IsChildOf(game.tileMover.Transform));
            Assert.NotNull(generator.objectListPrefab);
            // The spawn lists' lane columns 1, 3 and 5 stand where the runner runs, also mirrored.
            Assert.Equal(game.lanePositions, new[] { generator.objectLaneXOffsets[1], generator.objectLaneXOffsets[3], generator.objectLaneXOffsets[5] });
            // The mirrored table is read from column 5 down to 1, because mirroring swaps the
            // outer lanes while the expected order stays left to right.
            Assert.Equal(game.lanePositions, new[] { generator.objectLaneXOffsetsInverted[5], generator.objectLaneXOffsetsInverted[3], generator.objectLaneXOffsetsInverted[1] });

            // The runner stands on walkable ground in the middle lane.
            host.Run();
            var stand = game.player!.Transform.Position;
            Assert.Equal((0f, 0f), (stand.X, stand.Y));
            // The ray starts 5 above the runner's feet and reaches 5 below them. The runner's own
            // body is ignored, as it stands between the start of the ray and the ground.
            Assert.True(Physics.Raycast(stand + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f, ignore: game.player.Body));
            Assert.True(hit.Entity.Transform.IsChildOf(generator.IntroTile.Transform) && hit.Entity.CompareTag(RunScene.GroundTag));
            // Compared after rounding to one decimal, so a ground height of 0.04 still counts as
            // 0.
            Assert.Equal(0f, hit.Point.Y, 1);

            // A run hides the intro tile for good; the menu it comes back to still shows the road to the horizon.
            generator.ShowIntroTile(false);
            // The intro tile is hidden only after the ray test, which needs it as ground. The
            // points run from 20 behind the runner to 200 ahead, so other road pieces must cover
            // that whole stretch.
            foreach (var ahead in new[] { -20f, 0f, 100f, 200f })
            {
                Assert.True(RoadDrawnAt(host, new Vector3(0f, 0f, ahead)), $"no road is drawn {ahead} ahead of the runner at the menu");
            }

            // The daycare cottage stands in the menu scenery and takes the click to the daycare.
            var daycare = game.DaycareGroup!.Transform.FindChildByName(MenuScenery.DaycareTarget)!.Entity;
            var click = daycare.GetComponent<SceneClickTarget>()!;
            // Exactly one binding is allowed, since a second would make one click act twice.
            // Target and method name are checked apart because the binding holds the method as
            // text.
            var binding = Assert.Single(click.onClick.Bindings);
            Assert.Same(game, binding.Target);
            Assert.Equal(nameof(VelkGameManager.ObjectClicked_GoToDaycare), binding.Method);
            Assert.NotNull(daycare.GetComponent<BoxCollider>());

            // The carrier waits hidden, with the two ray triggers.
            var carrier = host.Runtime.FindComponent<UFO>()!;
            Assert.False(carrier.ufoAnimator!.Entity.ActiveSelf);
            // Parameters are looked up by literal name and must be triggers; a bool of the same
            // name would fail.
            Assert.Contains(carrier.ufoAnimator.Machine!.Parameters, p => p.Name == "ActivateRays" && p.Kind == ParameterKind.Trigger);
            Assert.Contains(carrier.ufoAnimator.Machine!.Parameters, p => p.Name == "DeactivateRays" && p.Kind == ParameterKind.Trigger);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool RoadDrawnAt(HeadlessHost host, Vector3 point)
    {
        foreach (var renderer in host.Runtime.FindComponents<MeshRenderer>())
        {
            var bounds = renderer.Mesh!.Bounds.Transformed(renderer.Transform.LocalToWorldMatrix);
            // Width tells road from narrower scenery: the world bounds must span at least both
            // road halves and hold the point, including its height of 0. This tests the box around
            // a mesh, not its triangles.
            if (bounds.Size.X >= 2f * TrackGauge.RoadHalfWidth && bounds.Contains(point))
            {
                return true;
            }
        }
        return false;
    }
}
