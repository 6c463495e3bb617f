/*
 * Checks how MoodChanger and FadeScrim drive the fog in the RenderSystem. MoodChanger blends
 * between mood sets over game time and ties the fog distances to the draw distance, while
 * FadeScrim flashes the fog white on a collision and fades it back to the current art set's
 * colour.
 */
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

public class MoodTests
{
    /// <summary>
    /// Black for the first mood and white for the second make the red channel read directly as
    /// blend progress. The host belongs to the returned run, so callers dispose the run only.
    /// </summary>
    private static (HeadlessHost host, MoodChanger moods, TrackFixture run, RenderSystem render) Moods()
    {
        var run = new TrackFixture(drawDistance: 100f);
        var moods = new Entity("Moods").AddComponent<MoodChanger>();
        run.Moods = moods;
        moods.moods[0] = new MoodSet { fogColor = Color.Black, fogDensity = 0f };
        moods.moods[1] = new MoodSet { fogColor = Color.White, fogDensity = 1f };
        moods.moods[2] = new MoodSet();
        run.Host.Run();
        return (run.Host, moods, run, run.Host.Runtime.System<RenderSystem>());
    }

    [Fact]
    public void A_reversed_blend_turns_back_from_the_look_it_reached()
    {
        var (host, moods, run, render) = Moods();
        using var _ = run;
        moods.ResetMood();
        moods.ChangeMood(2f, MoodChanger.eMoods.BAD_MOOD);
        host.Run(5, 0.1);
        var reached = render.FogColor.R;
        // Half a second of a two second blend is a quarter of the way from 0 to 1.
        Assert.Equal(0.25f, reached, 2);
        moods.ChangeMood(2f, MoodChanger.eMoods.GOOD_MOOD);
        host.Run(1, 0.0001);
        Assert.Equal(reached, render.FogColor.R, 2);
        // Going back from 0.25 takes a quarter of the full length, so another 0.5 seconds finish
        // it instead of 2.
        host.Run(5, 0.1);
        Assert.Equal(0f, render.FogColor.R, 3);
        Assert.False(moods.IsBlending);
    }

    [Fact]
    public void Fog_distances_follow_the_draw_distance_and_a_zero_length_change_blends_nothing()
    {
        var (host, moods, run, render) = Moods();
        using var _ = run;
        moods.ResetMood();
        // Fog starts at three quarters of the draw distance and ends at the full distance.
        Assert.Equal((75f, 100f), (render.FogStart, render.FogEnd));
        run.DrawDistance = 40f;
        moods.ResetMood();
        Assert.Equal((30f, 40f), (render.FogStart, render.FogEnd));
        moods.ChangeMood(0f, MoodChanger.eMoods.BAD_MOOD);
        host.Run(3, 0.1);
        Assert.Equal(Color.Black, render.FogColor);
        var set = new MoodSet();
        moods.SetMoodColor(MoodChanger.eMoods.ARTSET_TRANSITION, set);
        Assert.Equal("ARTSET_TRANSITION", set.name);
    }

    [Fact]
    public void The_scrim_fades_the_fog_from_white_to_the_current_world_in_real_time_and_tolerates_no_world()
    {
        using var track = new TrackFixture();
        var data = track.AddArtSet("Veldora", new() { TrackFixture.Template("Rock") }, TrackFixture.DList("Start", 100000, 0));
        data.spawnList.Add(TrackFixture.List("Short", 4, (0, 3, "Rock"), (3, 1, "Rock")));
        track.Settings.artSets[0].fogSettings!.fogColor = Color.Red;
        track.StartRun();
        var render = track.Host.Runtime.System<RenderSystem>();
        var scrim = new Entity("Scrim").AddComponent<FadeScrim>();
        render.FogColor = Color.Blue;
        // No holder has been passed yet, so there is no current art set to fade to and the colour
        // must stay as it was.
        scrim.DoCollision(CollisionDirection.FRONT, false, null);
        track.Host.Run(40);
        Assert.Equal(Color.Blue, render.FogColor);

        track.Advance(30f, 1);
        Assert.NotNull(track.Generator.CurrentArtSet);
        scrim.DoCollision(CollisionDirection.FRONT, false, null);
        Assert.Equal(Color.White, render.FogColor);
        // With game time stopped, the fade can only finish if it runs on real time.
        Time.TimeScale = 0f;
        track.Host.Run(40);
        Assert.Equal(Color.Red, render.FogColor);
    }
}
