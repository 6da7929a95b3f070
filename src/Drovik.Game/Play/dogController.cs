/*
 * Moves the pet through three states held in two flags: following, fetching, and returning when
 * both are false. ballThrowing starts ThrowSequence, which spawns the ball and switches to Fetch;
 * Fetch destroys the ball on reaching it, which leaves Return to run. Return brings the pet back
 * in front of the player, resumes following and allows the next throw. OnEnabled resets all of
 * this, since hiding the pet can cut a throw short.
 */
using System.Collections;
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Audio;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Timing;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>
/// The pet: follows the walking player, runs after a thrown ball, takes it and brings it back. Moves in physics
/// steps; the throw waits in game time.
/// </summary>
public sealed class dogController : Component
{
    public const string RunningParameter = "IsRunning";
    public const string WalkingParameter = "IsWalking";
    public const string BallThrowTrigger = "BallThrow";
    public const float TakeBallWithinM = 0.5f;
    public const float BackWithinM = 0.1f;
    public const float ThrowImpulse = 10f;
    /// <summary>
    /// The second counted throw triggers the ad request and restarts the count.
    /// </summary>
    public const int ThrowsPerInterstitial = 2;

    /// <summary>Shown farther than this from its follow point, the pet starts at the point.</summary>
    public const float CatchUpFromM = 30f;

    public Transform? player;
    public Animator? playerAnim;
    public float distanceFromPlayer = 2f;
    public float forwardDistance = 2f;
    public float upwardDistance = 1f;
    public float walkSpeedThreshold = 1f;
    public float followSpeed = 5f;
    public float fetchSpeed = 10f;
    public float returnSpeed = 5f;
    public Animator? dogAnimator;
    public GameObject? ball;
    public Template? ballPrefab;
    public bool isFollowingPlayer = true;
    public bool isFetchingBall;
    /// <summary>
    /// True from the start of a throw until the pet is back; while it is set, a new throw is
    /// refused.
    /// </summary>
    public bool nextBall;
    public AudioSource? dogSound;
    public bool adShow;
    public int Id;
    public int ADCounter;

    private Rigidbody? _playerBody;

    protected override void OnEnabled()
    {
        isFollowingPlayer = true;
        isFetchingBall = false;
        nextBall = false;
        if (ball.Exists())
        {
            Destroy(ball);
        }

        ball = null;

        // Shown again after a drive across town: start beside the player instead of flying through the houses.
        if (player != null && Vector3.Distance(Transform.Position, FollowPoint()) > CatchUpFromM)
        {
            Transform.Position = FollowPoint();
            Transform.Rotation = player.Rotation;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (player == null)
        {
            return;
        }

        if (isFollowingPlayer)
        {
            Follow();
        }
        else if (isFetchingBall)
        {
            Fetch();
        }
        else
        {
            // Neither flag set means the ball was taken or lost and the pet is on its way back.
            Return();
        }
    }

    /// <summary>Starts a throw unless one is under way or a ball is still out.</summary>
    public void ballThrowing()
    {
        if (!nextBall && !ball.Exists())
        {
            ADCounter++;
            if (ADCounter >= ThrowsPerInterstitial)
            {
                // The count restarts even when there is no ad service to ask.
                ADCounter = 0;
                var manager = GameManager.Instance;
                if (manager?.Ads != null)
                {
                    manager.ShowInterstetial();
                }
            }

            StartSequence(ThrowSequence());
        }

        adShow = true;
    }

    private IEnumerator ThrowSequence()
    {
        playerAnim?.SetTrigger(BallThrowTrigger);
        // Set before the first wait, so a second press during the windup cannot start another
        // throw.
        nextBall = true;
        yield return Wait.Seconds(0.5f);
        dogSound?.Play();
        yield return Wait.Seconds(0.15f);
        // Checked after the waits, as either may have gone meanwhile. Clearing nextBall allows
        // another try, and the pet has never stopped following.
        if (player == null || ballPrefab == null)
        {
            nextBall = false;
            yield break;
        }

        var at = player.Position + player.Forward * 2f + Vector3.UnitY;
        ball = World.Instantiate(ballPrefab, at, Quaternion.Identity);
        ball.GetComponent<Rigidbody>()?.AddForce(player.Forward * ThrowImpulse, ForceMode.Impulse);
        // The pet changes state only once the ball exists; until then it keeps following through
        // the 0.65 s windup.
        isFollowingPlayer = false;
        isFetchingBall = true;
    }

    /// <summary>
    /// Callers must have checked that player is not null. With the defaults the point lies 2 m
    /// ahead, 2 m to the right and 1 m up.
    /// </summary>
    private Vector3 FollowPoint() =>
        player!.Position + player.Forward * forwardDistance + player.Right * distanceFromPlayer + player.Up * upwardDistance;

    private void Follow()
    {
        var target = FollowPoint();
        // At followSpeed 5 and a 0.02 s step this is 0.1, a tenth of the remaining way, so the pet
        // slows as it nears the point. The clamp prevents overshoot.
        var fraction = Math.Clamp(followSpeed * Time.DeltaTime, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, target, fraction);
        Transform.Rotation = player!.Rotation;
        SetGait(DogGaitRule.From(PlayerSpeed(), walkSpeedThreshold));
    }

    private void Fetch()
    {
        if (!ball.Exists())
        {
            // The ball went away on its own (a scene change, a destroy): come back without it.
            ball = null;
            // With both flags now false, the next step runs Return, which also releases nextBall.
            isFetchingBall = false;
            return;
        }

        // Aims above the ball by the pet's carrying height, and the taking distance is measured to
        // that raised point.
        var target = ball!.Transform.Position + Vector3.UnitY * upwardDistance;
        MoveTowards(target, fetchSpeed);
        SetGait(DogGait.Running);
        if (Vector3.Distance(Transform.Position, target) <= TakeBallWithinM)
        {
            isFetchingBall = false;
            Destroy(ball);
            ball = null;
            isFollowingPlayer = false;
        }
    }

    private void Return()
    {
        // Straight in front of the player, without the sideways part of the follow point; Follow
        // then eases the pet out to the side.
        var target = player!.Position + player.Forward * forwardDistance + Vector3.UnitY * upwardDistance;
        MoveTowards(target, returnSpeed);
        var toPlayer = player.Position - Transform.Position;
        // Flattened so the pet turns without tilting. Right above or below the player no direction
        // is left, so the old rotation stays.
        toPlayer.Y = 0f;
        if (toPlayer.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(toPlayer), Vector3.UnitY);
        }

        SetGait(DogGait.Running);
        if (Vector3.Distance(Transform.Position, target) <= BackWithinM)
        {
            nextBall = false;
            adShow = false;
            isFollowingPlayer = true;
            isFetchingBall = false;
            GameManager.LogEvent(AnalyticsEvents.DogThrowBall);
        }
    }

    /// <summary>
    /// Constant speed, unlike Follow: 5 m/s over a 0.02 s step moves 0.1 m. A target within one
    /// step is landed on exactly, and the tiny-distance test avoids dividing by zero.
    /// </summary>
    private void MoveTowards(Vector3 target, float speedMs)
    {
        var position = Transform.Position;
        var offset = target - position;
        var distance = offset.Length();
        var step = speedMs * Time.DeltaTime;
        Transform.Position = distance <= step || distance < 1e-6f ? target : position + offset / distance * step;
    }

    private float PlayerSpeed()
    {
        // The body is cached and looked up again once it has been destroyed; a player without one
        // counts as standing still.
        if (_playerBody == null || !_playerBody.IsAlive)
        {
            _playerBody = player!.GameObject.GetComponent<Rigidbody>();
        }

        return _playerBody?.Velocity.Length() ?? 0f;
    }

    private void SetGait(DogGait gait)
    {
        if (dogAnimator == null)
        {
            return;
        }

        // Both flags are written each time, so walking and running are never set together and any
        // other gait clears both.
        dogAnimator.SetBool(WalkingParameter, gait == DogGait.Walking);
        dogAnimator.SetBool(RunningParameter, gait == DogGait.Running);
    }
}
