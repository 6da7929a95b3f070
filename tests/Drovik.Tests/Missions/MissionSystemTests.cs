/*
 * Runs the mission controller inside the open-world scene and checks the whole life of a mission:
 * the call, the black-screen start, the clock, the result card, the payment and the next offer,
 * along with speed cameras, parking bays, the race and jumps. Each test gets its own DrivingScene
 * with the player already in the chosen car, because the mission clock stands still without one.
 * Start, Fail and WaitForCount move a mission from one stage to the next. Tests then set counts,
 * timers or body positions directly and step the scene, so that the controller reacts in its own
 * update. A second class checks what stored home-slot cars do to the scene and the offers.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Frontend;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Tests.Play;
using Drovik.Tests.Scenes;

namespace Drovik.Tests.Missions;

/// <summary>The mission controller in the open world, with the player driving the chosen car and no adverts.</summary>
public sealed class MissionSystemTests : IDisposable
{
    /// <summary>
    /// These indices match the catalogue with all home slots free, where row 3 is a stunt and row
    /// 17, the last of 18, is the race.
    /// </summary>
    private const int SpeedMission = 0;
    private const int StuntMission = 3;
    private const int RaceMission = 17;

    private readonly DrivingScene _scene = new();

    public MissionSystemTests()
    {
        _scene.GetIn(_scene.ChosenCar);
        // The static Instance properties take no world, so this one is made current before a test
        // reads them.
        _scene.World.MakeCurrent();
    }

    public void Dispose() => _scene.Dispose();

    private MissionSystem Missions => MissionSystem.Instance!;

    private World World => _scene.World;

    /// <summary>
    /// Takes a mission from offer to running. It turns active partway through the black-screen
    /// start, so the last 1.1 seconds let the rest of that start pass before a test acts.
    /// </summary>
    private void Start(int index)
    {
        Missions.OfferMission(index);
        Assert.True(Missions.MissionPopup);
        Missions.AcceptMission();
        Assert.True(_scene.Scene.SecondsUntil(() => Missions.isMissionActive, 2f) >= 0f);
        _scene.Scene.Seconds(1.1f);
    }

    /// <summary>
    /// Leaves less than one frame on the clock, so the next frame runs it out and the failure comes
    /// through the controller's own time-out path.
    /// </summary>
    private void Fail()
    {
        Missions.missionTimer = 0.001f;
        _scene.Scene.Frames(1);
        Assert.Equal(MissionSystem.FailedText, Missions.resultText!.Value);
    }

    /// <summary>
    /// The doubling button appears only when the reward has finished counting up, which makes it
    /// the sign that the card can be answered. SecondsUntil gives a negative number when the
    /// condition never held.
    /// </summary>
    private void WaitForCount() =>
        Assert.True(_scene.Scene.SecondsUntil(() => Missions.MissionTwoXButton!.ActiveSelf, 40f) >= 0f, "the count never ended");

    [Fact]
    public void The_mission_clock_stands_still_while_no_car_is_driven()
    {
        Start(SpeedMission);
        var car = _scene.Level.activeCar!;
        // On foot the clock must keep its exact value; driving again takes it on from there, one
        // second of driving costing about one second.
        _scene.Level.State.Walk();
        var left = Missions.missionTimer;
        _scene.Scene.Seconds(2f);
        Assert.Equal(left, Missions.missionTimer);

        _scene.Level.State.Drive(car);
        _scene.Scene.Seconds(1f);
        Assert.InRange(Missions.missionTimer, left - 1.05f, left - 0.95f);
    }

    [Fact]
    public void A_time_out_and_a_met_objective_in_one_frame_fail_first_and_complete_after_the_celebration()
    {
        Start(StuntMission);
        // Two jumps of three are done and a third is signalled, so the objective is met in the
        // very frame in which Fail runs the clock out.
        Missions.currentObjectiveCount = 2;
        Missions.Jumped = true;
        Fail();
        // No reward is set yet although the count has reached 3: the failure shows first, and the
        // completion replaces it only after the celebration.
        Assert.Equal(0, Missions.MissionRewardAmount);
        Assert.Equal(3, Missions.currentObjectiveCount);

        _scene.Scene.Seconds(2.3f);
        Assert.Equal(MissionSystem.CompletedText, Missions.resultText!.Value);
        Assert.True(Missions.MissionSuccess);
    }

    [Fact]
    public void A_failure_pays_nothing_and_asks_for_no_rating_then_a_success_pays_its_draw_and_asks_once()
    {
        var coins = Economy.instance!.GetCoins();
        Start(SpeedMission);
        Fail();
        // Closing a failed card must also undo what the card did to the world: time runs at full
        // speed again and no popup is left marked as open.
        Missions.CloseResultPanel();
        Assert.Equal(coins, Economy.instance.GetCoins());
        Assert.False(RateUsManager.instance!.IsOpen);
        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.False(_scene.Level.PopupOn);
        Assert.False(Missions.isMissionActive);

        Start(StuntMission);
        // Sets the count one short of three, so the single signalled jump completes the mission.
        Missions.currentObjectiveCount = 2;
        Missions.Jumped = true;
        _scene.Scene.Seconds(2.3f);
        Assert.Equal(40f, Missions.popupShowTimer);
        // The card holds the clock at 0.05; the count still takes about one second of the player's time.
        Assert.InRange(_scene.Scene.SecondsUntil(() => Missions.MissionTwoXButton!.ActiveSelf, 3f), 0.8f, 1.4f);
        var reward = Missions.MissionRewardAmount;
        Assert.InRange(reward, 700, 1000);
        // Declining the doubling leaves the plain reward, and closing the card twice shows that a
        // repeated press does not pay again.
        Missions._MissionNothanksPress();
        Missions.CloseResultPanel();
        Missions.CloseResultPanel();

        Assert.Equal(coins + reward, Economy.instance.GetCoins());
        Assert.True(RateUsManager.instance.IsOpen);
    }

    [Fact]
    public void Back_on_the_result_card_declines_the_doubling_then_continues()
    {
        var coins = Economy.instance!.GetCoins();
        Start(StuntMission);
        Missions.currentObjectiveCount = 2;
        Missions.Jumped = true;
        _scene.Scene.Seconds(2.3f);
        WaitForCount();
        var reward = Missions.MissionRewardAmount;

        // The first Back stands for declining: the doubling button goes and the continue button
        // comes up. Only then does a second Back close the card.
        Assert.True(PanelStack.Of(World).Back());
        Assert.True(_scene.Scene.SecondsUntil(() => Missions.MissionContinueButton!.ActiveInHierarchy, 5f) >= 0f, "no continue after declining");
        Assert.False(Missions.MissionTwoXButton!.ActiveInHierarchy);

        Assert.True(PanelStack.Of(World).Back());
        _scene.Scene.Frames(2);
        Assert.False(Missions.missionResultPanel!.ActiveInHierarchy);
        Assert.Equal(coins + reward, Economy.instance.GetCoins());
    }

    [Fact]
    public void Rejecting_the_first_call_brings_the_race_again_at_the_next_interval()
    {
        // Brings the next call forward to one second instead of waiting out the full interval.
        Missions.popupShowTimer = 1f;
        Assert.True(_scene.Scene.SecondsUntil(() => Missions.MissionPopup, 3f) >= 0f);
        Assert.Equal(MissionType.Race, Missions.currentMission!.type);
        // A rejected call does not count as a mission played, so lastMissionType stays null and
        // the choice falls on the race again.
        Missions.RejectMission();
        // The rating prompt is answered before the scene runs on towards the next call.
        RateUsManager.instance!.OnStarClicked(1);
        _scene.Scene.Seconds(0.6f);

        Assert.True(_scene.Scene.SecondsUntil(() => Missions.MissionPopup, 3f) >= 0f);
        Assert.Equal(MissionType.Race, Missions.currentMission!.type);
        Assert.Null(Missions.lastMissionType);
    }

    [Fact]
    public void No_second_call_rings_while_an_accepted_mission_starts_behind_the_black_screen()
    {
        // Shorter than the start's black screen, so a running offer timer would ring inside it.
        Missions.popupShowTimer = 0.5f;
        Assert.True(_scene.Scene.SecondsUntil(() => Missions.MissionPopup, 3f) >= 0f);
        Assert.Equal(MissionType.Race, Missions.currentMission!.type);
        Missions.AcceptMission();

        _scene.Scene.Seconds(3f);
        Assert.False(Missions.MissionPopup);
        Assert.False(Missions.missionPopupPanel!.ActiveSelf);
        Assert.True(Missions.isMissionActive);
        Assert.Equal(MissionType.Race, Missions.currentMission!.type);
        Assert.Equal(1f, World.Clock.TimeScale);
        // Three seconds after accepting, about two are gone from the clock, so it starts roughly
        // one second in, while the black screen is still up.
        Assert.InRange(Missions.missionTimer, Missions.currentMission.duration - 2.1f, Missions.currentMission.duration - 1.9f);
    }

    [Fact]
    public void A_reward_still_due_from_a_capture_in_a_mission_is_paid_later_unless_a_low_capture_cancels_it()
    {
        var camera = World.FindObjectOfType<SpeedCamera>(includeInactive: true)!;
        camera.speed = 120;
        // 119.9 is cut to 119, one below the camera's 120, so no reward falls due.
        camera.Capture(119.9f);
        Assert.Equal("Too Low Speed Captured 119km/h", _scene.Level.speedCheckText!.Value);
        Assert.False(_scene.Level.CorrectSpeed);

        Start(SpeedMission);
        // During a mission a good capture only marks the reward as due; its panel stays shut so as
        // not to cover the mission.
        camera.Capture(130f);
        _scene.Scene.Seconds(2f);
        Assert.True(_scene.Level.CorrectSpeed);
        Assert.False(_scene.Level.SpeedPanel!.ActiveSelf);
        Fail();
        Missions.CloseResultPanel();

        // The sign is dropped, so -100 reads as 100, still too low, and this cancels the reward
        // left over from the mission: the panel stays shut for the next two seconds.
        camera.Capture(-100f);
        Assert.Equal("Too Low Speed Captured 100km/h", _scene.Level.speedCheckText!.Value);
        _scene.Scene.Seconds(2f);
        Assert.False(_scene.Level.SpeedPanel.ActiveSelf);

        // Exactly the set speed qualifies, and outside a mission the panel opens by itself.
        camera.Capture(120f);
        Assert.True(_scene.Scene.SecondsUntil(() => _scene.Level.SpeedPanel.ActiveSelf, 3f) >= 0f);
        Assert.Equal("120 KM/H", _scene.Level.CurrentSpeed!.Value);
    }

    /// <summary>
    /// Puts the car into the bay at rest and lined up with it, slightly above the ground, so the
    /// bay's timer starts without any driving.
    /// </summary>
    private void Park(ParkingSpot bay)
    {
        var body = _scene.Level.activeCar!.Body!;
        body.Position = bay.Transform.Position + new Vector3(0f, 0.3f, 0f);
        body.Rotation = bay.Transform.Rotation;
        body.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Moves the car 30 m away in one step, clear of the bay, so the moment of leaving is exact.
    /// </summary>
    private void DriveAway(ParkingSpot bay)
    {
        var body = _scene.Level.activeCar!.Body!;
        body.Position = bay.Transform.Position + new Vector3(0f, 0.3f, 30f);
        body.Velocity = Vector3.Zero;
    }

    [Fact]
    public void Driving_out_of_a_bay_before_three_seconds_cancels_after_it_the_count_pays_and_the_bay_rests_a_minute()
    {
        var bay = _scene.Scene.Content.ParkingSpots[0];
        // Keeps a mission call from ringing during the more than sixty seconds this test runs.
        Missions.popupShowTimer = 1000f;
        // The in-world offer timer would slow the minute's rest down.
        Drovik.Game.Play.Offers.IngameInapps.Instance!.showOfferSwitch = false;
        Park(bay);
        // 2.9 seconds is just short of the three needed, so leaving resets the timer to 0 and
        // frees the spot.
        _scene.Scene.Seconds(2.9f);
        DriveAway(bay);
        _scene.Scene.Frames(3);
        Assert.Equal(0f, bay.Timer);
        Assert.False(bay.inSpot);

        Park(bay);
        // After 3.2 seconds the parking is settled: inSpot stays true though the car has gone, and
        // the result card still comes.
        _scene.Scene.Seconds(3.2f);
        DriveAway(bay);
        _scene.Scene.Frames(3);
        Assert.True(bay.inSpot);
        Assert.True(_scene.Scene.SecondsUntil(() => Missions.ParkingMissionResultPopup!.ActiveSelf, 5f) >= 0f);
        Assert.True(bay.Parked);

        var coins = Economy.instance!.GetCoins();
        Assert.True(_scene.Scene.SecondsUntil(() => Missions.ParkingTwoXButton!.ActiveSelf, 40f) >= 0f);
        var reward = Missions.ParkingRewardAmount;
        // The OK button takes the reward without doubling it and sets time running at full speed
        // again.
        Missions.ParkingokButton!.OnClick.Invoke();
        Assert.Equal(coins + reward, Economy.instance.GetCoins());
        Assert.Equal(1f, World.Clock.TimeScale);

        // The bay still rests after 59 seconds and is free at 60.5, which brackets the minute.
        _scene.Scene.Seconds(59f);
        Assert.True(bay.Parked);
        _scene.Scene.Seconds(1.5f);
        Assert.False(bay.Parked);
    }

    [Fact]
    public void Losing_the_race_fails_at_once_and_the_town_is_put_back_after_the_end_sequence()
    {
        Start(RaceMission);
        Assert.False(Missions.TrafficVehicleContainer!.ActiveSelf);
        // The rival's position marker shows that the race is under way; before that the rival
        // might not be driving yet.
        Assert.True(_scene.Scene.SecondsUntil(() => Missions.AiCarScripts[0].PosMarker!.ActiveSelf, 10f) >= 0f);
        var rival = Missions.AiCars[0];
        Assert.True(rival.Enabled);

        // Setting the rival down at the finish loses the race at once, without waiting for it to
        // drive the course.
        rival.Car!.Body!.Position = Missions.RaceEndPoint!.Transform.Position + new Vector3(0f, 0.5f, 0f);
        _scene.Scene.Frames(3);
        Assert.Equal(MissionSystem.FailedText, Missions.resultText!.Value);
        // The result is out but traffic is still hidden; it returns only when the end sequence has
        // run, within the 2.6 seconds below.
        Assert.False(Missions.TrafficVehicleContainer.ActiveSelf);

        _scene.Scene.Seconds(2.6f);
        Assert.True(Missions.TrafficVehicleContainer.ActiveSelf);
        Assert.True(Missions.SpeedCameras!.ActiveSelf);
        // Rivals are put away with their waypoint index back at 0, so the next race begins at the
        // start of the course.
        Assert.All(Missions.AiCars, ai =>
        {
            Assert.False(ai.GameObject.ActiveSelf);
            Assert.Equal(0, ai.CurrentWaypointIndex);
        });
    }

    [Fact]
    public void A_jump_starts_only_with_more_than_five_metres_of_air_below_the_car()
    {
        var jumps = JumpMissions.Instance!;
        var body = _scene.Level.activeCar!.Body!;
        // At 4.6 the gap below the car is under five metres, so no jump starts; at 8 it is over.
        body.Position = new Vector3(3.5f, 4.6f, -150f);
        body.Velocity = Vector3.Zero;
        _scene.Scene.Frames(2);
        Assert.False(jumps.isJumping);

        body.Position = new Vector3(3.5f, 8f, -150f);
        body.Velocity = Vector3.Zero;
        _scene.Scene.Frames(2);
        Assert.True(jumps.isJumping);
        Assert.True(_scene.Scene.SecondsUntil(() => !jumps.isJumping, 3f) >= 0f);
        // The end of a jump does not by itself set Jumped, so this plain drop on the spot raises
        // no signal.
        Assert.False(Missions.Jumped);
    }

    [Fact]
    public void A_fall_that_ends_in_the_water_is_no_stunt_jump()
    {
        var jumps = JumpMissions.Instance!;
        var landings = 0;
        jumps.Landed += (_, _, _) => landings++;
        var car = _scene.Level.activeCar!;
        car.Body!.Position = new Vector3(3.5f, 8f, -150f);
        car.Body.Velocity = Vector3.Zero;
        _scene.Scene.Frames(2);
        Assert.True(jumps.isJumping);

        // Sets the car's flag directly in place of a real fall into water; the jump must end
        // within two frames, before the car touches anything.
        car.GetComponent<PlayerCar>()!.onetime = true;
        _scene.Scene.Frames(2);
        Assert.False(jumps.isJumping);
        // The car still comes to ground and a further 1.5 seconds pass, so a landing reported late
        // would be caught.
        Assert.True(_scene.Scene.SecondsUntil(() => car.IsGrounded, 3f) >= 0f);
        _scene.Scene.Seconds(1.5f);
        Assert.Equal(0, landings);
        Assert.Equal(string.Empty, jumps.TextJumpHeight?.Value ?? string.Empty);
    }

    [Fact]
    public void The_black_screen_start_fills_a_get_ready_bar_over_its_two_seconds_and_takes_it_away_after()
    {
        var screen = _scene.Level.BlackScreen!;
        Missions.OfferMission(SpeedMission);
        Missions.AcceptMission();
        Assert.True(_scene.Scene.SecondsUntil(() => screen.ActiveSelf, 2f) >= 0f, "no black screen");
        var progress = screen.GetComponentInChildren<LoadingPercent>()!;
        // The bar covers both steps of the start, so it must be half full after one step and full
        // when the screen goes.
        Assert.Equal(2f * MissionSystem.StartStepSeconds, progress.duration);

        _scene.Scene.Seconds(MissionSystem.StartStepSeconds);
        Assert.InRange(progress.progressBarImage!.FillAmount, 0.45f, 0.55f);
        Assert.Matches("^(4[5-9]|5[0-5])%$", progress.percentageText!.Value);

        Assert.True(_scene.Scene.SecondsUntil(() => !screen.ActiveSelf, 2f) >= 0f, "the black screen stayed");
        // The screen goes in the frame that ends the start, so the last fill drawn may fall
        // slightly short of 1.
        Assert.InRange(progress.progressBarImage.FillAmount, 0.97f, 1f);
        _scene.Scene.Frames(1);
        // The search includes inactive objects, so the bar must really be gone and not just
        // hidden.
        Assert.Null(World.FindObjectOfType<LoadingPercent>(includeInactive: true));
    }
}

/// <summary>Cars stored in home slots stand there when the scene starts.</summary>
public sealed class HomeSlotTests
{
    [Fact]
    public void A_stored_home_slot_car_stands_in_its_slot_turned_157_degrees_and_its_collection_is_not_offered()
    {
        // The stored values are written before the scene starts, because slots are filled from
        // them at start: slot 0 is taken, by car 3.
        using var scene = new SceneWorld(GamePlayScene.Definition, world =>
        {
            world.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
            world.Prefs.SetInt(PrefKeys.Slot(0), 1);
            world.Prefs.SetInt(PrefKeys.CarForSlot(0), 3);
        });
        scene.Frames(2);
        scene.World.MakeCurrent();

        var slot = MissionSystem.Instance!.CarSlots[0];
        // The car is found by where it stands, within half a metre of the slot; Single also fails
        // if two cars were placed there.
        var parked = scene.World.FindObjectsOfType<DummyCar>()
            .Single(c => Vector3.Distance(c.Transform.Position, slot.Transform.Position) < 0.5f);
        Assert.Equal(3, parked.id);
        Assert.Equal(157f, Rotations.ToEulerDegrees(parked.Transform.Rotation).Y, 1);
        // One filled slot takes one collection out of the 18 missions. Variations count from 1, so
        // slot 0 is variation 1.
        Assert.Equal(17, MissionSystem.Instance.availableMissions.Count);
        Assert.DoesNotContain(MissionSystem.Instance.availableMissions, m => m.type == MissionType.CarsCollection && m.variation == 1);
    }
}
