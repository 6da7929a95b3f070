using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Play;
using Drovik.Game.Shell;

namespace Drovik.Game.Missions;

/// <summary>On each traffic car: a hard enough ram destroys it and leaves the wreck of <see cref="CarId"/>.</summary>
public sealed class Collisions : Component
{
    public int CarId;

    private Rigidbody? _body;

    protected override void OnCreated() => _body = GetComponent<Rigidbody>();

    protected override void OnTriggerStayed(Collider other)
    {
        var mine = _body?.Velocity ?? System.Numerics.Vector3.Zero;
        var theirs = other.AttachedBody?.Velocity ?? System.Numerics.Vector3.Zero;
        Rammed(other, (mine - theirs).Length());
    }

    // The solid contact reports the closing speed from before the solver stopped the cars; by the time the
    // trigger sees the overlap the ram has often been braked below the limit.
    protected override void OnCollisionEntered(Collision collision) => Rammed(collision.Collider, collision.RelativeVelocity.Length());

    private void Rammed(Collider other, float closingSpeedMs)
    {
        if (!PlayerCarCollider.Is(other) || !GameObject.ActiveInHierarchy || !RamRule.Destroys(closingSpeedMs))
        {
            return;
        }

        var missions = MissionSystem.Instance;
        if (missions is { DestroyMission: true })
        {
            missions.CarBlasted = true;
            Destruct();
            if (GameManager.Instance != null)
            {
                GameManager.LogEvent(AnalyticsEvents.CarDestroyInMission);
            }
        }
        else
        {
            Destruct();
            GameManager.LogEvent(AnalyticsEvents.CarDestroyNotMission);
        }
    }

    private void Destruct()
    {
        var handler = ModeHandler.Instance;
        if (handler?.DestructionParticles is { } blast)
        {
            blast.SetActive(false);
            blast.Transform.Position = Transform.Position;
            blast.SetActive(true);
        }

        if (handler != null && CarId >= 0 && CarId < handler.DestroyedVehilces.Length)
        {
            World.Instantiate(handler.DestroyedVehilces[CarId], Transform.Position, Transform.Rotation);
        }

        GameObject.SetActive(false);
    }
}
