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
    /// <summary>Animator bool: walking.</summary>
    public const string WalkParameter = "Walk";
    /// <summary>Animator bool: running.</summary>
    public const string RunParameter = "Run";
    /// <summary>Animator trigger: play the throw.</summary>
    public const string BallThrowTrigger = "BallThrow";

    private WalkerControls? _controls;
    private bool _jumpWanted;
    private bool _viewLookedUp;
    private float _animatorSpeed = -1f;

    /// <summary>Walking speed, m/s.</summary>
    public float WalkSpeedMs { get; set; } = 2.4f;

    /// <summary>Running speed, m/s.</summary>
    public float RunSpeedMs { get; set; } = 6f;

    /// <summary>How quickly the speed changes on the ground, m/s².</summary>
    public float AccelerationMs2 { get; set; } = 20f;

    /// <summary>Share of the acceleration left in the air.</summary>
    public float AirControlShare { get; set; } = 0.25f;

    /// <summary>How fast the character turns to face where it goes, degrees per second.</summary>
    public float TurnDegPerSecond { get; set; } = 540f;

    /// <summary>Upward speed given by a jump, m/s.</summary>
    public float JumpSpeedMs { get; set; } = 4.5f;

    /// <summary>The view movement is relative to; the world's walker camera when not set.</summary>
    public Transform? ViewFrom { get; set; }

    /// <summary>Off: the controls are ignored and the walker slows to a stand.</summary>
    public bool CanMove { get; set; } = true;

    /// <summary>The body on the same object (added when missing); null until created.</summary>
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

    /// <summary>Standing on something in the last physics step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Moving with the run control held.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Moving on foot (walking or running).</summary>
    public bool IsMoving { get; private set; }

    /// <summary>This step's requested movement in the world, length 0..1.</summary>
    public Vector3 MoveDirection { get; private set; }

    /// <summary>The figure's animator; found under the character when not set.</summary>
    public Animator? Animator { get; set; }

    /// <summary>What the walker stands on (the ground ray starts inside its capsule, which queries then ignore).</summary>
    public int GroundMask { get; set; } = Layers.DefaultMask;

    /// <summary>Fires the throw animation.</summary>
    public void Throw() => Animator?.SetTrigger(BallThrowTrigger);

    /// <summary>Finds (or adds) the body and finds the animator.</summary>
    protected override void OnCreated()
    {
        Body = GetComponent<Rigidbody>() ?? AddComponent<Rigidbody>();
        Animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        _controls = WalkerControls.Of(World);
    }

    /// <summary>Notes a jump press and tells the animator the gait and its pace.</summary>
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

    /// <summary>Moves, turns and jumps for one fixed step; does nothing while the body is kinematic or disabled.</summary>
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
