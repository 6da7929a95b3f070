using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Missions;

/// <summary>A roadside speed camera's trigger volume and its set speed in km/h.</summary>
public sealed class SpeedCamera : Component
{
    public int speed;
    public Vector4[] colors = Array.Empty<Vector4>();

    protected override void OnTriggerEntered(Collider other)
    {
        if (PlayerCarCollider.Is(other))
        {
            Capture(PlayerVehicle.Get(World)?.SpeedKmh ?? 0f);
        }
    }

    /// <summary>A car passing at <paramref name="speedKmh"/> (signed) is captured.</summary>
    public void Capture(float speedKmh)
    {
        if (LevelManager.instance is not { } level)
        {
            return;
        }

        var captured = SpeedCaptureRule.Captured(speedKmh);
        var qualified = captured >= speed;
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
