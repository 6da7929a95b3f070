/*
 * Compares the driven car's state with that of the previous physics step and turns sudden changes
 * into rumble requests. RumbleRules decides whether a landing or crash is felt and how strongly;
 * PadRumble receives the request.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>Rumbles the pad when the driven car crashes, lands after time in the air, or fires its nitro.</summary>
public sealed class CarRumble : Component
{
    private CarController? _car;
    private Vector3 _lastVelocity;
    private float _airSeconds;
    private bool _wasBoosting;

    protected override void OnFirstUpdate() => PadRumble.Of(World).Enabled = IsOn(World);

    /// <summary>The player's choice: on unless "PadRumble" holds 0.</summary>
    public static bool IsOn(World world) => !world.Prefs.HasKey(PrefKeys.PadRumble) || world.Prefs.GetInt(PrefKeys.PadRumble) != 0;

    protected override void OnPhysicsStep()
    {
        var car = LevelManager.instance?.activeCar;
        if (car == null || !car.IsAlive || car.Body == null)
        {
            // Forgetting the car makes its return, even as the same car, start from fresh values.
            _car = null;
            return;
        }

        var velocity = car.Body.Velocity;
        // A new car only records its starting values; compared with the previous car's velocity,
        // the switch itself could pass for a crash.
        if (car != _car)
        {
            _car = car;
            _lastVelocity = velocity;
            _airSeconds = 0f;
            _wasBoosting = car.BoostInput > 0f;
            return;
        }

        var rumble = PadRumble.Of(World);
        var grounded = car.IsGrounded;
        // Uses the air time gathered up to the previous step, so it must run before that is reset
        // below.
        if (RumbleRules.Landing(_airSeconds, grounded) is { } landing)
        {
            rumble.Request(landing.Left, landing.Right, landing.Seconds);
        }

        var change = velocity - _lastVelocity;
        // Dropping the vertical part keeps a hard landing from also counting as a crash.
        change.Y = 0f;
        if (RumbleRules.Crash(change.Length()) is { } crash)
        {
            rumble.Request(crash.Left, crash.Right, crash.Seconds);
        }

        var boosting = car.BoostInput > 0f;
        // Only the step where boost begins asks for rumble, not each step it is held.
        if (boosting && !_wasBoosting)
        {
            rumble.Request(RumbleRules.Nitro.Left, RumbleRules.Nitro.Right, RumbleRules.Nitro.Seconds);
        }

        _airSeconds = grounded ? 0f : _airSeconds + Time.DeltaTime;
        _wasBoosting = boosting;
        _lastVelocity = velocity;
    }
}
