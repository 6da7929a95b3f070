using System.Collections;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Timing;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>A prop the driven car can knock over; 5 seconds of game time after the first hit it stands again where it stood.</summary>
public sealed class Prop : Component
{
    public const float ResetSeconds = 5f;

    public Vector3 Position;
    public Vector3 Rotaion;
    public bool onetime;

    private Rigidbody? _body;

    protected override void OnCreated()
    {
        Position = Transform.Position;
        Rotaion = Transform.EulerAngles;
        _body = GetComponent<Rigidbody>();
    }

    protected override void OnEnabled()
    {
        // A reset interrupted by a hide must not leave the prop stuck as "resetting".
        onetime = false;
        StopBody();
    }

    protected override void OnCollisionEntered(Collision collision)
    {
        if (onetime || collision.Collider.GameObject.Layer != GameLayers.PlayerCar)
        {
            return;
        }

        onetime = true;
        StartSequence(ResetLater());
    }

    private IEnumerator ResetLater()
    {
        yield return Wait.Seconds(ResetSeconds);
        var rotation = Rotations.Euler(Rotaion);
        Transform.SetPositionAndRotation(Position, rotation);
        StopBody();
        onetime = false;
    }

    /// <summary>Our bodies have no sleep state; a body at rest is one with no velocity.</summary>
    private void StopBody()
    {
        if (_body != null && !_body.IsKinematic)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
    }
}
