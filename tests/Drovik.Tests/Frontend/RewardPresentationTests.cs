/*
 * Checks three timed pieces of interface without loading the full scenes. ResultFixture wires a
 * MissionSystem, a counter and a result card together, RateFixture builds the rating popup with
 * five stars, and the typewriter tests make their own panel. Each test calls a component directly,
 * steps the TestWorld by frames or seconds, and reads the visible state at chosen moments, so the
 * exact frame counts matter.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Missions;
using Drovik.Game.Scenes.GamePlay.Missions;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Rewards;
using Drovik.Packages.Review;
using Drovik.Tests.Engine;

namespace Drovik.Tests.Frontend;

/// <summary>The reward count-up, the typewriter and the rating prompt on small fixtures.</summary>
public sealed class RewardPresentationTests
{
    private sealed class ResultFixture : IDisposable
    {
        public readonly TestWorld Game = new(seed: 4);
        public readonly MissionSystem Missions;
        public readonly CountUpNumberMission Counter;
        public readonly Text Figure;
        public readonly GameObject TwoX;
        public readonly GameObject NoThanks;
        public readonly GameObject Continue;
        public readonly GameObject Taken;

        public ResultFixture()
        {
            var world = Game.World;
            Missions = world.CreateObject("MissionSystem").AddComponent<MissionSystem>();
            Counter = world.CreateObject("Counter").AddComponent<CountUpNumberMission>();
            var card = RewardCardUi.Build(world.CreateObject("Canvas"), "missionResultPanel", "Mission", "resultText", MissionSystem.CompletedText);
            // The card is attached before the first frame runs, so the components find it when
            // they start. The fields below point at the card's own objects, not copies.
            Missions.ResultCard = card;
            Figure = card.RewardText;
            TwoX = card.TwoXButton.GameObject;
            NoThanks = card.NothanksButton.GameObject;
            Continue = card.ContinueButton.GameObject;
            Taken = card.RewardTakenText;
            Game.Frames(1);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_count_eases_up_to_the_drawn_reward_then_offers_the_doubling()
    {
        using var f = new ResultFixture();
        f.Game.World.MakeCurrent();
        f.Counter.ShowRandomNumber();
        var target = f.Missions.MissionRewardAmount;
        // The drawn amount is random, so only its range is checked, both ends included.
        Assert.InRange(target, 700, 1000);

        RewardInFlight.Of(f.Game.World).Restore(RewardSource.Mission, 800, doubled: false);
        // With TwoXPressed set, ShowRandomNumber keeps the restored 800 instead of drawing a new
        // amount. It is cleared again before the frames run, so the count ends by offering the
        // doubling and not on the taken note.
        f.Counter.TwoXPressed = true;
        f.Counter.ShowRandomNumber();
        f.Counter.TwoXPressed = false;
        f.Game.Frames(12);
        // The figures fit 800 × (1 − (1 − t)³) over 60 frames, with the fraction dropped. After 12
        // frames t is 0.2, giving 390.4; after 36 it is 0.6, giving 748.8.
        Assert.Equal("390", f.Figure.Value);
        f.Game.Frames(24);
        Assert.Equal("748", f.Figure.Value);
        // The buttons stay hidden until the count is over, so the doubling can't be chosen on a
        // half-shown figure.
        Assert.False(f.TwoX.ActiveSelf);
        f.Game.Frames(30);
        Assert.Equal("800", f.Figure.Value);
        Assert.True(f.TwoX.ActiveSelf);
        Assert.True(f.NoThanks.ActiveSelf);
        Assert.False(f.Taken.ActiveSelf);
    }

    [Fact]
    public void A_doubled_count_runs_from_zero_and_ends_on_the_taken_note()
    {
        using var f = new ResultFixture();
        f.Game.World.MakeCurrent();
        RewardInFlight.Of(f.Game.World).Restore(RewardSource.Mission, 800, doubled: false);
        f.Missions.missionResultPanel!.SetActive(true);
        // No mission is played here, so the open panel and the success flag are set by hand before
        // the reward arrives.
        f.Missions.MissionSuccess = true;
        f.Missions.RewardTwoXSuccess();

        Assert.Equal(1600, f.Missions.MissionRewardAmount);
        f.Game.Frames(2);
        // Two frames in, the figure must still be low. A count that started from the 800 already
        // shown would be above 400 here.
        Assert.InRange(int.Parse(f.Figure.Value), 1, 400);
        f.Game.Frames(70);
        Assert.Equal("1600", f.Figure.Value);
        Assert.True(f.Taken.ActiveSelf);
        Assert.True(f.Continue.ActiveSelf);
        Assert.False(f.TwoX.ActiveSelf);

        // A late second reward from the advert does not double again.
        f.Missions.RewardTwoXSuccess();
        Assert.Equal(1600, f.Missions.MissionRewardAmount);
    }

    [Fact]
    public void A_frame_longer_than_the_count_shows_the_target_at_once()
    {
        using var f = new ResultFixture();
        f.Game.World.MakeCurrent();
        f.Counter.countDuration = 0.05f;
        RewardInFlight.Of(f.Game.World).Restore(RewardSource.Mission, 900, doubled: false);
        f.Counter.TwoXPressed = true;
        f.Counter.ShowRandomNumber();
        // One frame of 0.1 s is twice the 0.05 s count, so progress has to stop at the end and not
        // run past 900.
        f.Game.Frames(1, 0.1f);
        Assert.Equal("900", f.Figure.Value);
    }

    [Theory]
    [InlineData(40, 3.0f)]
    [InlineData(0, 1.0f)]
    public void The_typewriter_waits_a_second_then_types_each_character(int length, float okAfterSeconds)
    {
        using var game = new TestWorld();
        var panel = game.World.CreateObject("Panel");
        // The panel stays inactive while the writer gets its references, so it first wakes with
        // the text, button and objective already set.
        panel.SetActive(false);
        var text = panel.CreateChild("Text").AddComponent<Text>();
        var full = new string('x', length);
        text.Value = full;
        var ok = panel.CreateChild("OkButton");
        var objective = panel.CreateChild("ObjectiveText");
        var writer = panel.AddComponent<TypeWriter>();
        writer.uiText = text;
        writer.OkButton = ok;
        writer.ObjectiveText = objective;
        panel.SetActive(true);
        game.Frames(1);
        Assert.False(ok.ActiveSelf);
        // The writer has taken the full text and emptied the label by the first frame.
        Assert.Equal(string.Empty, text.Value);

        // Frames are turned into seconds for the comparison. The frame already run above is not
        // counted, which the lower tolerance absorbs.
        var seconds = game.FramesUntil(() => ok.ActiveSelf, 1000) * TestWorld.FrameSeconds;
        Assert.InRange(seconds, okAfterSeconds - 0.05f, okAfterSeconds + 0.1f);
        Assert.Equal(full, text.Value);
    }

    [Fact]
    public void A_typewriter_hidden_part_way_types_the_whole_text_when_shown_again()
    {
        using var game = new TestWorld();
        var panel = game.World.CreateObject("Panel");
        var text = panel.CreateChild("Text").AddComponent<Text>();
        text.Value = "Drive to the marker";
        var writer = panel.AddComponent<TypeWriter>();
        writer.uiText = text;
        // After the one-second wait only about four characters have been typed. A writer that took
        // its text from the label again on waking would finish with just those; the 3 seconds
        // below cover the 1.95 s needed for all 19.
        game.Seconds(1.2f);
        panel.SetActive(false);
        panel.SetActive(true);
        game.Seconds(3f);

        Assert.Equal("Drive to the marker", text.Value);
    }

    private sealed class RateFixture : IDisposable
    {
        public readonly TestWorld Game = new();
        public readonly RateUsManager Manager;
        public readonly Button[] Buttons = new Button[5];

        public RateFixture()
        {
            var world = Game.World;
            var root = world.CreateObject("RateUs");
            Manager = root.AddComponent<RateUsManager>();
            Manager.rateUsPopup = root.CreateChild("rateUsPopup");
            Manager.rateUsPopup.SetActive(false);
            Manager.HandIcon = root.CreateChild("HandIcon");
            Manager.Stars = new GameObject[5];
            for (var i = 0; i < 5; i++)
            {
                // Stars are the lit images and start dark; Buttons are the separate things to
                // press. Both use indexes 0 to 4, while OnStarClicked takes 1 to 5.
                Manager.Stars[i] = root.CreateChild("Stars" + i);
                Manager.Stars[i].SetActive(false);
                Buttons[i] = root.CreateChild("Star" + i).AddComponent<Button>();
            }

            Manager.StarButtons = Buttons;
            Game.Frames(1);
            world.MakeCurrent();
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Three_stars_light_three_close_after_half_a_second_and_never_ask_for_a_review()
    {
        using var f = new RateFixture();
        f.Manager.ShowRateUs();
        Assert.True(f.Manager.rateUsPopup!.ActiveSelf);
        // The game is paused while the popup is open, so its half-second closing delay must not
        // depend on scaled time.
        Assert.Equal(0f, f.Game.World.Clock.TimeScale);

        f.Manager.OnStarClicked(3);
        Assert.Equal(new[] { true, true, true, false, false }, f.Manager.Stars.Select(s => s.ActiveSelf));
        Assert.Equal(1, f.Game.World.Prefs.GetInt(PrefKeys.ShowRateUs));
        // A second click during the closing delay is ignored: the fifth star stays dark and the
        // rating remains 3.
        f.Manager.OnStarClicked(5);
        Assert.False(f.Manager.Stars[4].ActiveSelf);

        // 0.45 s is just short of the half second and the further 0.1 s just past it, which pins
        // the delay from both sides.
        f.Game.Seconds(0.45f);
        Assert.True(f.Manager.rateUsPopup.ActiveSelf);
        f.Game.Seconds(0.1f);
        Assert.False(f.Manager.rateUsPopup.ActiveSelf);
        Assert.Equal(1f, f.Game.World.Clock.TimeScale);
        Assert.All(f.Buttons, b => Assert.True(b.Interactable));
        f.Game.Seconds(1f);
        Assert.Equal(0, f.Manager.reviewManager!.LaunchCount);

        f.Manager.ShowRateUs();
        // The stored ShowRateUs value of 1 keeps the popup from opening again after a rating.
        Assert.False(f.Manager.rateUsPopup.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Four_stars_or_more_request_the_review_and_a_failed_request_ends_silently(bool failing, int launches)
    {
        using var f = new RateFixture();
        // Set before the click, because the review request follows from it. When the request
        // fails, the popup still closes but nothing is launched.
        ReviewSettings.Of(f.Game.World).FailRequests = failing;
        f.Manager.ShowRateUs();
        f.Manager.OnStarClicked(4);
        f.Game.Seconds(0.6f);

        Assert.False(f.Manager.rateUsPopup!.ActiveSelf);
        Assert.Equal(launches, f.Manager.reviewManager!.LaunchCount);
        f.Game.Seconds(4f);
        // The review info is released in both rows, whether the review was launched or the request
        // failed.
        Assert.Null(f.Manager.playReviewInfo);
    }
}
