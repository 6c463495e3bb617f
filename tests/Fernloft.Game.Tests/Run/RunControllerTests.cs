/*
 * Drives VelkGameManager through whole runs: tests send messages through CoreMessageManager or
 * call the controller directly, step frames on a headless host, then check its tallies, the track
 * mover, Time and the messages it sends back. All but the lane test stand on a RunRig, whose Ready
 * must come before a BeginRun that is meant to work, because no run starts until CanRun holds.
 * Record keeps only what is sent after it, so it comes before the action under test. Time, the
 * message manager and the instance fields are static, so each test disposes its host on the way
 * out.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.Track;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.Run;

public class RunControllerTests
{
    /// <summary>
    /// The table has three lanes, 0 to 2, at x -5, 0 and 5. Lane 5 is pulled down to 2 and gives 5;
    /// lane -1 is raised to 0 and gives -5.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 5f)]
    [InlineData(-1, 0, -5f)]
    [InlineData(1, 1, 0f)]
    public void A_lane_is_clamped_into_the_table_and_written_back(int lane, int clamped, float x)
    {
        using var host = new HeadlessHost();
        var game = new Entity("Game").AddComponent<VelkGameManager>();
        // The index goes in by reference: the call returns the x position and also overwrites the
        // caller's lane, which is why the next check reads the same variable.
        Assert.Equal(x, game.GetLanePosition(ref lane));
        Assert.Equal(clamped, lane);
    }

    [Fact]
    public void A_run_begins_once_and_each_run_reports_as_the_pet_it_is_played_as()
    {
        using var rig = new RunRig();
        rig.Record(VelkEventID.OnRunStarted, VelkEventID.OnCurrentScoreDistanceUpdated);
        // Called before Ready, this must neither start the run nor send anything. Of the three
        // calls here only the one right after Ready sends OnRunStarted, which the single recorded
        // message proves.
        rig.Game.BeginRun();
        Assert.False(rig.Game.PlayerIsRunning);
        rig.Ready();
        rig.Game.BeginRun();
        rig.Game.BeginRun();
        Assert.Equal("dog_a", Assert.Single(rig.SentOf<RunStartedMessage>()).SelectedPet.defID);
        Assert.True(rig.Game.PlayerIsRunning && rig.Mover.Moving);
        Assert.Contains(UIWindowId.GameplayHUD, rig.WindowsAsked);
        rig.Host.Run(3);
        var first = rig.SentOf<CurrentScoreDistanceMessage>();
        Assert.Equal(3, first.Count);
        var report = first[^1];
        // Distance is cut to whole units before it is scaled, then cut again. The track moves
        // towards negative Z, so at Z -3.9 this gives 3, then 7.5, then 7; scaling first would
        // give 9.
        Assert.Equal((int)((int)-rig.Mover.Transform.Position.Z * 2.5f), report.Distance);
        Assert.True(report.Distance > 0);
        // The report carries the power-ups' own collection, not a copy, so a listener that keeps
        // it sees later changes.
        Assert.Same(rig.PowerUps.ActivePowerups, report.ActivePowerups);

        // After a reset the next run is played as another pet: its reports credit that pet.
        CoreMessageManager.SendMessage(VelkEventID.OnResetGame, new ResetGameMessage(false));
        Assert.False(rig.Game.PlayerIsRunning);
        rig.WearPet("cat_b");
        rig.Game.BeginRun();
        rig.Host.Run();
        var second = rig.SentOf<CurrentScoreDistanceMessage>()[^1];
        Assert.Equal("cat_b", second.PetPlayedAs.defID);
        // The delta of a run's first report equals its whole distance only if the reset also
        // cleared the distance last reported; otherwise it would be measured from the previous
        // run.
        Assert.Equal(second.Distance, second.DeltaDistance);
    }

    [Fact]
    public void Run_tallies_count_gains_while_running_and_a_reset_clears_them()
    {
        using var rig = new RunRig();
        rig.Ready();
        var stat = new PetStat("dog_a", "stat1", 1, null);
        // Sent after Ready but before BeginRun, so these 10 coins must stay out of the tally.
        CoreMessageManager.SendMessage(VelkEventID.OnCoinsCollected, new CurrencyCollectedMessage(10));
        CoreMessageManager.SendMessage(VelkEventID.OnPetStatLeveled, new PetStatLeveledMessage(stat));
        rig.Game.BeginRun();
        CoreMessageManager.SendMessage(VelkEventID.OnCoinsCollected, new CurrencyCollectedMessage(5));
        // Spent, bought or granted during the run: a balance change that is no pickup is not the run's.
        CoreMessageManager.SendMessage(VelkEventID.OnCoinsUpdated, new CurrencyUpdatedMessage(12, -3));
        CoreMessageManager.SendMessage(VelkEventID.OnEmeraldsUpdated, new CurrencyUpdatedMessage(102, 100));
        CoreMessageManager.SendMessage(VelkEventID.OnEmeraldsCollected, new CurrencyCollectedMessage(2));
        CoreMessageManager.SendMessage(VelkEventID.OnKeysCollected, new CurrencyCollectedMessage(1));
        CoreMessageManager.SendMessage(VelkEventID.OnTreasureCollected, new TreasureCollectedMessage());
        CoreMessageManager.SendMessage(VelkEventID.OnPetLureCollected, new PetLureCollectedMessage("lure1"));
        CoreMessageManager.SendMessage(VelkEventID.OnPetLureCollected, new PetLureCollectedMessage("lure1"));
        CoreMessageManager.SendMessage(VelkEventID.OnPetStatLeveled, new PetStatLeveledMessage(stat));
        var g = rig.Game;
        // Coins read 5: neither the 10 from before the run nor the balance change of -3 is in it.
        // Emeralds read 2, without the 100 that only came as a balance update.
        Assert.Equal((5, 2, 1, 1), (g.CoinsCollectedDuringRun, g.EmeraldsCollectedDuringRun, g.KeysCollectedDuringRun, g.ChestsCollectedDuringRun));
        Assert.Equal(2, g.CollectedLures["lure1"]);
        Assert.Equal(2, g.StatsIncreasedDuringRun[stat]);
        // Held across the reset to show that the collection is emptied in place and not replaced,
        // so whoever already holds it sees it empty too.
        var lures = g.CollectedLures;
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(false, false));
        CoreMessageManager.SendMessage(VelkEventID.OnResetGame, new ResetGameMessage(false));
        Assert.Equal((0, 0, 0, 0, 0), (g.CoinsCollectedDuringRun, g.EmeraldsCollectedDuringRun, g.KeysCollectedDuringRun, g.ChestsCollectedDuringRun, g.ContinuesUsedDuringRun));
        Assert.Same(lures, g.CollectedLures);
        Assert.Empty(g.CollectedLures);
        Assert.Empty(g.StatsIncreasedDuringRun);
        // A hit just before the reset no longer ends a damaged state in the next run.
        Assert.Equal(0f, g.DamageTimer);
    }

    [Fact]
    public void The_damaged_state_ends_once_three_seconds_after_the_last_hit_and_never_after_a_death()
    {
        using var rig = new RunRig();
        rig.Ready();
        rig.Game.BeginRun();
        rig.Record(VelkEventID.OnPlayerDamageComplete);
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(false, false));
        // Ten frames of 0.1 make one second, so the next two hits land while the first one's three
        // seconds are still running.
        rig.Host.Run(10, 0.1);
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(false, true));
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(true, true));
        // This stops 2.9 seconds after the later hits and 3.9 after the first. Still no message
        // means that each new hit restarts the wait instead of leaving the first to finish.
        rig.Host.Run(29, 0.1);
        Assert.Empty(rig.Sent);
        // Two frames, not one, carry the clock to 3.1 seconds, so rounding in the summed frame
        // times cannot decide the result.
        rig.Host.Run(2, 0.1);
        Assert.Single(rig.Sent);
        rig.Host.Run(30, 0.1);
        Assert.Single(rig.Sent);

        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(false, false));
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(DeathType.Splat, 0, false));
        // Four seconds is well past the three-second wait; the count staying at one shows that the
        // death cancelled the pending end.
        rig.Host.Run(40, 0.1);
        Assert.Single(rig.Sent);
    }

    [Theory]
    [InlineData(DeathType.Fall, 3.0)]
    [InlineData(DeathType.Splat, 2.0)]
    public void A_death_stops_the_track_and_offers_the_continue_after_its_delay(DeathType death, double delay)
    {
        using var rig = new RunRig();
        rig.Ready();
        rig.Game.BeginRun();
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(death, 0, death == DeathType.Fall));
        Assert.False(rig.Mover.Moving);
        // A death halts the track but leaves the run open, as a continue may still resume it.
        Assert.True(rig.Game.PlayerIsRunning);
        // Stops one frame short of the delay: 29 frames for a fall, 19 for a splat. Rounding keeps
        // a floating-point error from costing a frame in the cast. The three frames that follow
        // end 0.2 seconds past the delay.
        rig.Host.Run((int)Math.Round((delay - 0.1) * 10), 0.1);
        Assert.DoesNotContain(UIWindowId.SaveMeWindow, rig.WindowsAsked);
        rig.Host.Run(3, 0.1);
        Assert.Contains(UIWindowId.SaveMeWindow, rig.WindowsAsked);
    }

    [Fact]
    public void A_continue_saves_twice_counts_once_and_holds_invulnerability_for_its_time()
    {
        // RunRig applies these settings while the controller's entity is still inactive, so they
        // are in place before it wakes.
        using var rig = new RunRig(g =>
        {
            g.noDamageAfterSave = true;
            g.noDamageTime = 2f;
        });
        rig.Ready();
        rig.Game.BeginRun();
        rig.Record(VelkEventID.OnPlayerSaved);
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(DeathType.Splat, 0, false));
        GCR.instance!.StartRoutine(rig.Game.SaveContinue(SaveType.Emeralds));
        // No frame has run since the routine was started, so both save messages, the count and the
        // invulnerability must come before its first wait. Listeners to OnPlayerSaved hear each
        // continue twice, while the tally rises by one.
        var saves = rig.SentOf<PlayerSavedMessage>();
        Assert.Equal(2, saves.Count);
        Assert.All(saves, s => Assert.Equal(SaveType.Emeralds, s.SaveType));
        Assert.Equal(1, rig.Game.ContinuesUsedDuringRun);
        Assert.True(rig.Player.godMode);
        rig.Host.Run(3, 0.1);
        Assert.True(rig.Game.IsPaused());
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(UIWindowId.Countdown, rig.WindowsAsked);
        // The mover already counts as moving during the pause; it is the zero time scale that
        // holds the track still.
        Assert.True(rig.Mover.Moving);
        // Scaled time stands still while paused; invulnerability is counted in it.
        rig.Game.RampUpTimeScale(0.1f);
        // With time back after a ramp of 0.1 seconds, 1.5 seconds is still inside the two seconds
        // of noDamageTime. Ten more frames pass its end.
        rig.Host.Run(15, 0.1);
        Assert.True(rig.Player.godMode);
        rig.Host.Run(10, 0.1);
        Assert.False(rig.Player.godMode);
    }

    [Fact]
    public void The_countdown_resumes_in_real_time_and_a_pause_stops_the_ramp_where_it_is()
    {
        using var rig = new RunRig();
        rig.Ready();
        rig.Game.BeginRun();
        // The rig finds no window templates, so the countdown that ends the pause has to be
        // attached by hand.
        var countdown = UI.WindowRig.Attach<Fernloft.Game.UI.Run.UI_Window_Countdown>(UI.WindowRig.WindowObject(UIWindowId.Countdown));
        countdown._destroyOnClose = false;
        rig.Game.Pause();
        // Pausing zeroes the time scale and the physics step together, and the ramp must bring
        // both back.
        Assert.Equal((0f, 0f), (Time.TimeScale, Time.StepDelta));
        rig.Game.UnPause(2f);
        // The countdown runs on although scaled time is zero: still paused at 1.4 seconds,
        // released by 1.6. One more second then leaves the time scale partway up its ramp.
        rig.Host.Run(14, 0.1);
        Assert.True(rig.Game.IsPaused());
        rig.Host.Run(2, 0.1);
        Assert.False(rig.Game.IsPaused());
        rig.Host.Run(10, 0.1);
        var halfway = Time.TimeScale;
        Assert.InRange(halfway, 0.05f, 0.6f);
        rig.Game.Pause();
        // Three seconds would be enough for a ramp still at work to lift the scale again; zero
        // shows that the second Pause stopped it.
        rig.Host.Run(30, 0.1);
        Assert.Equal((0f, 0f), (Time.TimeScale, Time.StepDelta));
        rig.Game.RampUpTimeScale(2f);
        // A ramp of two seconds needs 20 frames, and the 21st makes sure it has ended on exactly 1
        // and NormalStep.
        rig.Host.Run(21, 0.1);
        Assert.Equal((1f, VelkGameManager.NormalStep), (Time.TimeScale, Time.StepDelta));
    }

    [Fact]
    public void A_pounce_that_starts_while_the_tutorial_waits_disarms_it_and_time_runs()
    {
        using var rig = new RunRig();
        rig.Ready();
        rig.Game.BeginRun();
        rig.Record(VelkEventID.OnPounceStarted, VelkEventID.OnPounceEnded, VelkEventID.OnPetCaught);
        var pet = new Entity("Wild").AddComponent<Runner_AI>();
        pet.PetDef = RunRig.Def<PetDef>("fox_c");
        CoreMessageManager.SendMessage(VelkEventID.OnPetEnterRange, new PetEnterRangeMessage(pet));
        Assert.True(rig.Game.PounceTutorialArmed);
        // Slowed time is set by hand here. Starting the pounce must put it back to full at once,
        // since no frame runs before the check.
        Time.TimeScale = 0.3f;
        rig.Game.DoStartPounce(pet);
        Assert.False(rig.Game.PounceTutorialArmed);
        Assert.Equal((1f, VelkGameManager.NormalStep), (Time.TimeScale, Time.StepDelta));
        Assert.False(rig.Mover.Moving);
        rig.Game.DoEndPounce(pet);
        // Listeners depend on this order: the pounce ends before the catch is announced, both
        // within DoEndPounce.
        Assert.Equal(new[] { VelkEventID.OnPounceStarted, VelkEventID.OnPounceEnded, VelkEventID.OnPetCaught }, rig.Sent.ConvertAll(m => m.EventId));
        Assert.Same(rig.PowerUps.ActivePowerups, rig.SentOf<PetCaughtMessage>()[0].ActivePowerups);
        rig.Host.Run(3, 0.1);
        Assert.True(rig.Mover.Moving);
        // Catches are counted under the pet's definition, which is why the test gives the pet one.
        Assert.Equal(1, rig.Game.PetsCaughtDuringRun[pet.PetDef]);
    }

    [Fact]
    public void Run_settings_are_copied_by_name_and_missing_camera_offsets_take_their_defaults()
    {
        var table = new VelkData_GlobalScriptable();
        // The setting is the opposite of godMode: collision on means godMode off. The player
        // starts with godMode on so that the copy shows.
        table.settings.Add(new VelkData.cSetting("Obstacle Collision", true));
        table.settings.Add(new VelkData.cSetting("Lane Change Distance", 6f));
        table.settings.Add(new VelkData.cSetting("Slide Distance", 10f));
        table.settings.Add(new VelkData.cSetting("Camera Ground Offset", new System.Numerics.Vector3(0f, 7f, -11f)));
        table.settings.Add(new VelkData.cSetting("Camera Left Clamp", -3f));
        using var rig = new RunRig();
        var tracks = new Entity("Tracks").AddComponent<TrackDataManager>();
        tracks.GlobalSettings = table;
        TrackDataManager.instance = tracks;
        var camera = new Entity("Camera").AddComponent<VelkCamera>();
        rig.Game.gameCamera = camera;
        rig.Player.godMode = true;
        rig.Game.UpdateVelkDataSetting(true, false);
        Assert.False(rig.Player.godMode);
        Assert.Equal((6f, 10f), (rig.Player.laneChangeDistance, rig.Player.slideDistance));
        Assert.Equal(new System.Numerics.Vector3(0f, 7f, -11f), camera.cameraGroundOffset);
        // The table has no row for this offset or for the right clamp, so both values are the
        // camera's defaults, while the left clamp of -3 comes from the table.
        Assert.Equal(new System.Numerics.Vector3(0f, 13f, -15f), camera.cameraElevatedJumpOffset);
        Assert.Equal((-3f, 1.5f), (camera.leftClamp, camera.rightClamp));
        // Not forced and not asked to follow the table at run time: nothing changes.
        rig.Player.laneChangeDistance = 1f;
        rig.Game.UpdateVelkDataSetting(false, false);
        Assert.Equal(1f, rig.Player.laneChangeDistance);
    }
}
