/*
 * Exercises two particle effects of the runner: the dizziness and impact burst, driven by damage
 * and save messages, and the ground trails, switched by direct calls. Both tests add the component
 * to an inactive entity, fill in its fields and only then activate it, so that it is enabled with
 * its particle systems in place. Trail builds those systems.
 */
using Fernloft.Engine.Particles;
using Fernloft.Game.Run;
using static Fernloft.Game.Core.VelkEventID;

namespace Fernloft.Game.Tests.Run.Effects;

public class PlayerEffectTests
{
    [Fact]
    public void Survived_hits_keep_the_dizziness_8_s_from_the_last_and_a_save_hides_it_for_good()
    {
        using var world = RunWorld.Make();
        var holder = new Entity("Effects");
        holder.SetActive(false);
        var effect = holder.AddComponent<PlayerDamagedEffect>();
        effect._dizzyFX = Trail("Dizzy");
        effect._collisionFX = Trail("Burst");
        effect._collisionFX.PlayOnEnable = false;
        effect._fxGeometry = new Entity("Stars").Transform;
        holder.SetActive(true);
        world.Run(2);
        // Both systems are stopped by hand, so that whatever plays later was started by a message.
        effect._dizzyFX.Stop();
        effect._collisionFX.Stop();

        CoreMessageManager.SendMessage(OnPlayerDamaged, new PlayerDamageMessage(false, false));
        Assert.True(effect._dizzyFX.IsPlaying);
        world.Seconds(5);
        CoreMessageManager.SendMessage(OnPlayerDamaged, new PlayerDamageMessage(false, false));
        // This is 5 + 7.8 = 12.8 s after the first hit but only 7.8 s after the second, which
        // restarted the 8 s. Another 0.4 s makes 8.2 s and ends it.
        world.Seconds(7.8);
        Assert.True(effect._dizzyFX.IsPlaying, "13 s in all");
        world.Seconds(0.4);
        Assert.False(effect._dizzyFX.IsPlaying);

        // With both flags set the hit bursts and starts no dizziness, unlike the hits above.
        CoreMessageManager.SendMessage(OnPlayerDamaged, new PlayerDamageMessage(true, true));
        Assert.False(effect._dizzyFX.IsPlaying);
        Assert.True(effect._collisionFX.IsPlaying, "a head-on hit bursts");

        CoreMessageManager.SendMessage(OnPlayerDamaged, new PlayerDamageMessage(false, false));
        world.Seconds(1);
        // Only 1 s of the 8 has passed, so the save itself has to stop the effect and zero the
        // timer.
        CoreMessageManager.SendMessage(OnPlayerSaved, new PlayerSavedMessage(SaveType.VideoAd));
        Assert.False(effect._dizzyFX.IsPlaying);
        Assert.Equal(0f, effect.FxTimer);
        world.Seconds(2.1);
        Assert.Equal(0f, effect._fxGeometry.LocalScale.X, 3);
    }

    [Fact]
    public void One_trail_plays_at_a_time_and_a_stopped_one_stays_behind_in_the_scene()
    {
        using var host = new HeadlessHost();
        var runner = new Entity("Runner");
        runner.SetActive(false);
        var trails = runner.AddComponent<PlayerTrailFX>();
        trails.dirtTrailFX = Trail("Dirt");
        trails.waterTrailFX = Trail("Water");
        runner.SetActive(true);
        host.Run();
        Assert.False(trails.dirtTrailFX.IsPlaying);

        trails.DoTrailFX(PlayerTrailFX.TrailFXType.Water);
        host.Run(5);
        var water = trails.waterTrailFX;
        Assert.Same(runner.Transform, water.Transform.Parent);
        // A restart that dropped the live particles would show as a lower count.
        var count = water.ParticleCount;
        trails.DoTrailFX(PlayerTrailFX.TrailFXType.Water);
        Assert.True(water.ParticleCount >= count, "the same trail again restarts nothing");

        trails.DoTrailFX(PlayerTrailFX.TrailFXType.Dirt);
        // Without a parent the stopped trail no longer moves with the runner.
        Assert.Null(water.Transform.Parent);
        Assert.False(water.IsPlaying);
        Assert.True(water.ParticleCount > 0, "what the water trail made stays behind");
        Assert.Same(trails.dirtTrailFX, trails.CurrentTrailFX);
        Assert.True(trails.dirtTrailFX.IsPlaying);

        trails.DoTrailFX(PlayerTrailFX.TrailFXType.None);
        Assert.Null(trails.CurrentTrailFX);
        Assert.False(trails.dirtTrailFX.IsPlaying);
    }

    /// <summary>
    /// Both ends of the lifetime range are 2 s, so a trail stopped a moment ago still holds
    /// particles to count.
    /// </summary>
    private static ParticleSystem Trail(string name)
    {
        var p = new Entity(name).AddComponent<ParticleSystem>();
        p.EmissionRate = 50f;
        p.StartLifetime = new FloatRange(2f, 2f);
        return p;
    }
}
