using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.Physics;
using Drovik.Engine.Timing;

namespace Drovik.Packages.Walker;

/// <summary>
/// The walking character: a body (<see cref="Rigidbody"/> with a capsule, gravity on) moved each physics step
/// towards the speed the controls ask for, relative to the view (<see cref="ViewFrom"/>, or the world's
/// <see cref="WalkerCamera"/>), turning to face where it goes. Keys, pad stick and the on-screen joystick move it;
/// the run control runs; jump jumps from the ground. It tells its animator "Walk" and "Run" each frame;
/// "BallThrow" is a trigger game code fires (<see cref="Throw"/>). A kinematic body is left alone (frozen).
/// </summary>
public sealed class WalkerController : Component
{
    public const string WalkParameter = "Walk";
    public const string RunParameter = "Run";
    public const string BallThrowTrigger = "BallThrow";

    private WalkerControls? _controls;
    private bool _jumpWanted;
    private bool _viewLookedUp;
    private float _animatorSpeed = -1f;

    public float WalkSpeedMs { get; set; } = 2.4f;

    public float RunSpeedMs { get; set; } = 6f;

    public float AccelerationMs2 { get; set; } = 20f;

    /// <summary>Share of the acceleration left in the air.</summary>
    public float AirControlShare { get; set; } = 0.25f;

    public float TurnDegPerSecond { get; set; } = 540f;

    public float JumpSpeedMs { get; set; } = 4.5f;

    /// <summary>The view movement is relative to; the world's walker camera when not set.</summary>
    public Transform? ViewFrom { get; set; }

    /// <summary>Off: the controls are ignored and the walker slows to a stand.</summary>
    public bool CanMove { get; set; } = true;

    public Rigidbody? Body { get; private set; }

    /// <summary>The body's velocity, m/s.</summary>
    public Vector3 BodyVelocity => Body?.Velocity ?? Vector3.Zero;

    /// <summary>Horizontal speed, m/s.</summary>
    public float Speed
    {
        get
        {
            var v = BodyVelocity;
            return MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        }
    }

    public bool IsGrounded { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Moving on foot (walking or running).</summary>
    public bool IsMoving { get; private set; }

    /// <summary>This step's requested movement in the world, length 0..1.</summary>
    public Vector3 MoveDirection { get; private set; }

    public Animator? Animator { get; set; }

    /// <summary>What the walker stands on (the ground ray starts inside its capsule, which queries then ignore).</summary>
    public int GroundMask { get; set; } = Layers.DefaultMask;

    /// <summary>Fires the throw animation.</summary>
    public void Throw() => Animator?.SetTrigger(BallThrowTrigger);

    protected override void OnCreated()
    {
        Body = GetComponent<Rigidbody>() ?? AddComponent<Rigidbody>();
        Animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        _controls = WalkerControls.Of(World);
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (input.WasPressed(WalkerActions.Jump) && !World.UI.IsTypingText)
        {
            _jumpWanted = true;
        }

        var animator = Animator;
        if (animator == null)
        {
            return;
        }

        animator.SetBool(WalkParameter, IsMoving && !IsRunning);
        animator.SetBool(RunParameter, IsMoving && IsRunning);
        var pace = IsMoving ? Math.Clamp(Speed / (IsRunning ? RunSpeedMs : WalkSpeedMs), 0.6f, 1.4f) : 1f;
        if (MathF.Abs(pace - _animatorSpeed) > 0.02f)
        {
            _animatorSpeed = pace;
            animator.Speed = pace;
        }
    }

    protected override void OnPhysicsStep()
    {
        var body = Body;
        if (body == null || body.IsKinematic || !body.IsActiveAndEnabled)
        {
            IsMoving = false;
            return;
        }

        const float dt = GameClock.FixedDeltaTime;
        var position = Transform.Position;
        IsGrounded = World.Physics.Raycast(position + Vector3.UnitY * 0.4f, -Vector3.UnitY, out _, 0.55f, GroundMask);

        var stick = CanMove ? ReadStick() : Vector2.Zero;
        var running = CanMove && (World.Input.IsDown(WalkerActions.Run) || _controls!.RunHeld);
        var direction = WalkerMotion.WorldDirection(stick, ViewYaw());
        MoveDirection = direction;
        var desired = direction * (running ? RunSpeedMs : WalkSpeedMs);
        var acceleration = AccelerationMs2 * (IsGrounded ? 1f : AirControlShare);
        var velocity = WalkerMotion.Accelerate(body.Velocity, desired, acceleration, dt);

        var controls = _controls!;
        var jump = _jumpWanted || controls.JumpRequests > 0;
        _jumpWanted = false;
        controls.JumpRequests = 0;
        if (jump && CanMove && IsGrounded && velocity.Y < 1f)
        {
            velocity.Y = JumpSpeedMs;
        }

        body.Velocity = velocity;
        body.AngularVelocity = Vector3.Zero;
        IsMoving = direction.LengthSquared() > 0f;
        IsRunning = running && IsMoving;
        if (IsMoving)
        {
            var current = WalkerMotion.YawOf(Transform.Forward);
            var target = WalkerMotion.YawOf(direction);
            var turn = Math.Clamp(Rotations.DeltaAngle(current, target), -TurnDegPerSecond * dt, TurnDegPerSecond * dt);
            body.MoveRotation(Rotations.Yaw(current + turn));
        }
        else
        {
            // Stay upright whatever the contacts did.
            body.MoveRotation(Rotations.Yaw(WalkerMotion.YawOf(Transform.Forward)));
        }
    }

    private Vector2 ReadStick()
    {
        var input = World.Input;
        if (World.UI.IsTypingText)
        {
            return Vector2.Zero;
        }

        var keys = new Vector2(
            (input.IsDown(WalkerActions.Right) ? 1f : 0f) - (input.IsDown(WalkerActions.Left) ? 1f : 0f),
            (input.IsDown(WalkerActions.Forward) ? 1f : 0f) - (input.IsDown(WalkerActions.Backward) ? 1f : 0f));
        var axis = new Vector2(input.GetAxis(WalkerActions.MoveX), input.GetAxis(WalkerActions.MoveY));

        return keys + axis + _controls!.Stick;
    }

    private float ViewYaw()
    {
        if (ViewFrom == null && !_viewLookedUp)
        {
            _viewLookedUp = true;
            ViewFrom = World.FindObjectOfType<WalkerCamera>(includeInactive: true)?.Transform;
        }

        var view = ViewFrom;
        return view == null || !view.GameObject.IsAlive ? 0f : WalkerMotion.YawOf(view.Forward);
    }
}
