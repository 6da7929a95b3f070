/*
 * Exercises the companion dog in a small world holding only a ground slab, a player body and the
 * dog. The dog trails a point beside the player, shows a gait picked from the player's speed, and
 * can be sent after a thrown ball. A throw moves through flags on the controller: nextBall blocks
 * further presses, isFetchingBall covers the run to the ball, and isFollowingPlayer returns once
 * the dog is back. Hiding and showing the dog resets that cycle. The tests drive it by setting the
 * player's velocity or position directly and stepping frames.
 */
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Tests.Engine;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Play;

public sealed class DogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own world, built in
    /// the constructor and released in Dispose.
    /// </summary>
    private readonly TestWorld _test = new();
    private readonly GameObject _player;
    private readonly Rigidbody _playerBody;
    private readonly dogController _dog;
    private readonly Animator _dogAnimator;

    public DogTests()
    {
        var world = _test.World;
        // The slab is 1 m thick and centred at -0.5, which puts its top at height 0.
        var ground = world.CreateObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        _player = world.CreateObject("Player");
        _playerBody = _player.AddComponent<Rigidbody>();
        // Without gravity the player moves only at the velocity a test gives it, so its speed is
        // exactly the gait input.
        _playerBody.UseGravity = false;
        var dogObject = world.CreateObject("Dog", new Vector3(10f, 0f, -10f));
        _dogAnimator = dogObject.AddComponent<Animator>();
        _dogAnimator.Controller = new AnimatorController()
            .AddBool(dogController.RunningParameter)
            .AddBool(dogController.WalkingParameter);
        _dog = dogObject.AddComponent<dogController>();
        _dog.player = _player.Transform;
        _dog.dogAnimator = _dogAnimator;
        _dog.ballPrefab = GameplaySceneBuilder.BallTemplate;
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Below 0.1 m/s is still, from 0.1 up to the threshold is walking, and above it running.
    /// Exactly 1 m/s satisfies neither moving gait and falls back to Still.
    /// </summary>
    [Theory]
    [InlineData(0f, DogGait.Still)]
    [InlineData(0.099f, DogGait.Still)]
    [InlineData(0.1f, DogGait.Walking)]
    [InlineData(0.5f, DogGait.Walking)]
    [InlineData(1f, DogGait.Still)]
    [InlineData(1.5f, DogGait.Running)]
    public void The_players_speed_picks_the_gait_and_exactly_the_threshold_picks_neither(float speedMs, DogGait expected) =>
        Assert.Equal(expected, DogGaitRule.From(speedMs, walkSpeedThresholdMs: 1f));

    [Fact]
    public void The_dog_settles_ahead_right_and_above_the_player_at_its_smoothing_rate_and_shows_the_gait()
    {
        var start = _dog.Transform.Position;
        // The player stands at the origin, so this is 2 m right, 1 m up and 2 m ahead of it.
        var point = new Vector3(2f, 1f, 2f);
        _test.Frames(2);
        // One physics step of 0.02 s moves a tenth of the way (5/s × 0.02 s).
        Assert.Equal(Vector3.Lerp(start, point, 0.1f).X, _dog.Transform.Position.X, 3);
        // Each step leaves nine tenths of the gap. After 150 steps in 3 s, the first 14.5 m has
        // shrunk far below the 0.01 m allowed.
        _test.Seconds(3f);
        Assert.True(Vector3.Distance(point, _dog.Transform.Position) < 0.01f);

        // Exactly the threshold speed: both animator flags must be off although the player is
        // moving.
        _playerBody.Velocity = new Vector3(0f, 0f, 1f);
        _test.Frames(2);
        Assert.False(_dogAnimator.GetBool(dogController.WalkingParameter));
        Assert.False(_dogAnimator.GetBool(dogController.RunningParameter));
        _playerBody.Velocity = new Vector3(0f, 0f, 0.5f);
        _test.Frames(2);
        Assert.True(_dogAnimator.GetBool(dogController.WalkingParameter));
        _playerBody.Velocity = new Vector3(0f, 0f, 1.5f);
        _test.Frames(2);
        Assert.True(_dogAnimator.GetBool(dogController.RunningParameter));
        Assert.False(_dogAnimator.GetBool(dogController.WalkingParameter));
    }

    [Fact]
    public void A_throw_sends_the_dog_after_the_ball_which_it_takes_and_brings_back_and_a_second_press_meanwhile_does_nothing()
    {
        _test.Seconds(2f);
        _dog.ballThrowing();
        _test.Seconds(0.3f);
        // This press comes while nextBall is set, so it must neither raise ADCounter to 2 nor
        // produce a second ball.
        _dog.ballThrowing();
        Assert.True(_dog.nextBall);
        Assert.Equal(1, _dog.ADCounter);
        _test.Seconds(0.5f);
        Assert.True(_dog.ball.Exists());
        Assert.True(_dog.isFetchingBall);
        // Only balls carry a sphere collider in this world, so the count is the number of balls.
        Assert.Equal(1, _test.World.CountComponents(nameof(SphereCollider)));

        // Fetching ends when the dog takes the ball, which removes it. The dog is then still on
        // its way back, so following resumes only later.
        Assert.True(_test.FramesUntil(() => !_dog.isFetchingBall, 600) > 0);
        Assert.False(_dog.ball.Exists());
        Assert.False(_dog.isFollowingPlayer);
        Assert.True(_test.FramesUntil(() => _dog.isFollowingPlayer, 600) > 0);
        Assert.False(_dog.nextBall);
        Assert.False(_dog.adShow);
    }

    [Fact]
    public void Every_second_throw_asks_for_an_interstitial()
    {
        var manager = _test.World.CreateObject("GameManager").AddComponent<GameManager>();
        var ads = new FakeAds(RewardedPays.Never);
        manager.Ads = ads;
        var asked = new List<int>();
        for (var throwNumber = 1; throwNumber <= 6; throwNumber++)
        {
            // The count is compared right around the call, which requires the advert to be asked
            // for during the press, not some frames later.
            var before = ads.Count("interstitial");
            _dog.ballThrowing();
            if (ads.Count("interstitial") > before)
            {
                asked.Add(throwNumber);
            }

            // The next press would be ignored until the dog is back and nextBall is cleared, so
            // each round waits for both.
            Assert.True(_test.FramesUntil(() => _dog.isFollowingPlayer && !_dog.nextBall, 1200) > 0);
        }

        Assert.Equal(new[] { 2, 4, 6 }, asked);
    }

    [Fact]
    public void Showing_the_dog_again_ends_a_throw_and_removes_a_ball_left_over()
    {
        _dog.ballThrowing();
        _test.Seconds(0.7f);
        // Kept in a local so the check at the end looks at this very ball, whatever the
        // controller's own field holds by then.
        var ball = _dog.ball;
        Assert.True(ball.Exists());
        _dog.GameObject.SetActive(false);
        // No frame runs after this, so the reset must happen during activation itself.
        _dog.GameObject.SetActive(true);
        Assert.True(_dog.isFollowingPlayer);
        Assert.False(_dog.isFetchingBall);
        Assert.False(_dog.nextBall);
        Assert.False(ball.Exists());
    }

    [Fact]
    public void Shown_far_from_the_player_after_a_drive_the_dog_starts_beside_him_and_near_it_keeps_its_place()
    {
        _dog.GameObject.SetActive(false);
        _player.Transform.Position = new Vector3(300f, 0f, 0f);
        _dog.GameObject.SetActive(true);
        // The dog was about 290 m away, so it is placed exactly on its follow point, (300, 0, 0) +
        // (2, 1, 2), without smoothing.
        Assert.Equal(new Vector3(302f, 1f, 2f), _dog.Transform.Position);

        _dog.GameObject.SetActive(false);
        _player.Transform.Position = new Vector3(310f, 0f, 0f);
        _dog.GameObject.SetActive(true);
        // The player is now only about 8 m from the dog, so showing it must not move it. Its
        // follow point would be (312, 1, 2).
        Assert.Equal(new Vector3(302f, 1f, 2f), _dog.Transform.Position);
    }
}
