using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Missions;

/// <summary>
/// A roadside speed camera's trigger volume and its set speed in km/h. A car is captured once per pass: its
/// first collider to enter captures, and the pass ends when the last of its colliders has left.
/// </summary>
public sealed class SpeedCamera : Component
{
    public int speed;
    public Vector4[] colors = Array.Empty<Vector4>();

    /// <summary>A car was captured here, at this speed (km/h, as shown).</summary>
    public event Action<SpeedCamera, int>? Captured;

    // Colliders inside, per car (its body's object, or the collider's own without a body).
    // Sized up front: the first capture of a drive then adds nothing.
    private readonly Dictionary<GameObject, int> _inside = new(4);

    protected override void OnTriggerEntered(Collider other)
    {
        if (!PlayerCarCollider.Is(other))
        {
            return;
        }

        var car = CarOf(other);
        _inside.TryGetValue(car, out var colliders);
        _inside[car] = colliders + 1;
        if (colliders == 0)
        {
            Capture(PlayerVehicle.Get(World)?.SpeedKmh ?? 0f);
        }
    }

    protected override void OnTriggerExited(Collider other)
    {
        var car = CarOf(other);
        if (!_inside.TryGetValue(car, out var colliders))
        {
            return;
        }

        if (colliders <= 1)
        {
            _inside.Remove(car);
        }
        else
        {
            _inside[car] = colliders - 1;
        }
    }

    // A hidden camera hears no exits, so its passes end with it.
    protected override void OnDisabled() => _inside.Clear();

    /// <summary>Cars with a pass under way (for tests and tools).</summary>
    public int CarsInside => _inside.Count;

    private static GameObject CarOf(Collider collider) => collider.AttachedBody?.GameObject ?? collider.GameObject;

    /// <summary>A car passing at <paramref name="speedKmh"/> (signed) is captured.</summary>
    public void Capture(float speedKmh)
    {
        if (LevelManager.instance is not { } level)
        {
            return;
        }

        var captured = SpeedCaptureRule.Captured(speedKmh);
        var qualified = captured >= speed;
        Captured?.Invoke(this, captured);
        if (qualified)
        {
            level.Speed = captured;
            level.CorrectSpeed = true;
            if (level.CurrentSpeed != null)
            {
                level.CurrentSpeed.Value = SpeedCaptureRule.SetSpeedCaption(speed);
            }
        }
        else
        {
            // A low capture cancels a reward still due from an earlier one.
            level.CorrectSpeed = false;
        }

        level.speedCheckObject?.SetActive(true);
        if (level.speedCheckText != null)
        {
            level.speedCheckText.Value = SpeedCaptureRule.Message(qualified, captured);
        }

        if (GameManager.Instance != null)
        {
            GameManager.LogEvent(AnalyticsEvents.SpeedCameraChecked);
        }
    }
}
