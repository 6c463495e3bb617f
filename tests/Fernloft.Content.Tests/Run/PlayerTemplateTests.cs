/*
 * Builds the runner's template, saves it as a bundle in a temporary folder, opens that bundle and
 * clones the loaded entity, then checks the clone and not the built object, so anything lost in
 * saving or loading shows up. The checks run in order on that one clone: its parts and starting
 * values, then power-up effects switched on and off, then the intro clip played on the headless
 * host's clock. The intro part relies on the player not running before PlayIntro is called.
 */
using System.Numerics;
using Fernloft.Content.Run.Player;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Content.Tests.Run;

public sealed class PlayerTemplateTests
{
    [Fact]
    public void The_player_comes_through_a_bundle_whole_and_its_intro_clip_alone_starts_the_run()
    {
        var folder = Directory.CreateTempSubdirectory("fernloft-player-").FullName;
        try
        {
            using var host = new HeadlessHost();
            GameTypes.Register(TypeRegistry.Shared);
            var writer = new BundleWriter();
            var template = PlayerTemplate.Build(writer);
            writer.Add(template.Entity.Name, template.Entity);
            var path = Path.Combine(folder, "player");
            writer.Save(path);
            var loaded = Bundle.Open(path)!.LoadAsset<Entity>(PlayerTemplate.Name)!;

            var player = Entity.Clone(loaded).GetComponent<Runner_Player>()!;
            // The clone gets a short run before the checks, so they read the state it settles into
            // and not just what the bundle stored.
            host.Run(2);
            Assert.Equal(PlayerTemplate.JumpHeight, player.jumpHeight);
            Assert.Equal(PlayerTemplate.IntroStartPosition, player.Transform.LocalPosition);
            Assert.NotNull(player.ShadowProjector);
            Assert.NotNull(player.Entity.GetComponentInChildren<PlayerDamagedEffect>(true));
            // The trails sit on the runner's own object, where its intro clip reaches them.
            var trails = player.Entity.GetComponent<PlayerTrailFX>()!;
            Assert.All(new[] { trails.dirtTrailFX, trails.waterTrailFX, trails.sludgeTrailFX }, t => Assert.Equal("TrailFX", t!.Transform.Parent!.Entity.Name));
            foreach (var fx in new EngineObject?[] { player._coinCollectFX, player._speedFx, player._cameraSplatFX, player._waterFX, player._fallingFX, player._startledFX })
            {
                Assert.True(fx.Exists());
            }
            Assert.False(player._speedFx!.ActiveSelf);

            // Each power-up kind with art shows one effect at a time and hides it again.
            foreach (var kind in new[] { TovikObject_Powerup.PowerupType.MAGNET, TovikObject_Powerup.PowerupType.ARMOR, TovikObject_Powerup.PowerupType.MULTIPLIER, TovikObject_Powerup.PowerupType.SPRING_SHOES })
            {
                player.ShowPowerUp(kind, true);
                var shown = player.ShownPowerUp(kind);
                Assert.NotNull(shown);
                // A repeated request must leave the same object in place: Assert.Same compares
                // references, so a second copy of the effect would fail.
                player.ShowPowerUp(kind, true);
                Assert.Same(shown, player.ShownPowerUp(kind));
                player.ShowPowerUp(kind, false);
                Assert.Null(player.ShownPowerUp(kind));
            }

            // What tints the view round the pet is blended: added light turns white on snow and sand.
            foreach (var fx in new[] { player._magnetFX, player._shieldFX })
            {
                foreach (var renderer in fx!.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                {
                    Assert.NotEqual(ShaderCatalog.Additive, renderer.SharedMaterial!.Shader);
                }
            }

            var clip = player._introAnimation!.DefaultClip!;
            // Order counts as well as names, so adding, renaming or moving an intro event means
            // changing this list too.
            Assert.Equal(new[] { "StopTrailFX", "PlayIntroSequenceAAnimation", "PlayIntroSequenceBAnimation", "PlayRunAnimation", "DoTrailFX", "OnRunIntroEnded" },
                clip.Events.Select(e => e.MethodName).ToArray());
            Assert.False(player.Running);
            player.PlayIntro();
            // The two waits bracket the clip's end, from 0.2 s before it to 0.2 s after. For a 3 s
            // clip the player must still be waiting at 2.8 s and running by 3.2 s.
            host.RunSeconds(clip.Length - 0.2);
            Assert.False(player.Running);
            host.RunSeconds(0.4);
            Assert.True(player.Running);
            // With no ground here it starts to fall, but on its running spot.
            Assert.Equal((0f, 0f), (player.Transform.Position.X, player.Transform.Position.Z));
            Assert.Equal(Quaternion.Identity, player.Transform.Rotation);
        }
        finally
        {
            // Runs when an assertion throws too. The host is declared inside the try block, so it
            // is disposed before the folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }
}
