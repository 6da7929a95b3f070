/*
 * Shows the driven car's speed and a flash object when a matching collider enters, judging the
 * speed against the set one but storing no result in the level.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Missions;

/// <summary>A display-only speed capture: it flashes and shows the speed, with no reward.</summary>
public sealed class cameraDetector : Component
{
    public int speed;
    public Vector4[] colors = Array.Empty<Vector4>();
    public GameObject? captureEffect;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!PlayerCarCollider.OnLayer(other, GameLayers.CoinCollector) && !PlayerCarCollider.OnLayer(other, GameLayers.PlayerCarAlt))
        {
            return;
        }

        var kmh = PlayerVehicle.Get(World)?.SpeedKmh ?? 0f;
        // The signed speed is compared, so reversing at 60 km/h reads as -60: too low for any set
        // speed of zero or more, and shown with its minus sign.
        var qualified = kmh >= speed;
        if (LevelManager.instance is { } level)
        {
            level.speedCheckObject?.SetActive(true);
            if (level.speedCheckText is { } text)
            {
                text.Value = (qualified ? SpeedCaptureRule.GoodPrefix : SpeedCaptureRule.LowPrefix)
                    + ((int)MathF.Truncate(kmh)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "km/h";
                // Index 0 colours a low capture and index 1 a good one; with fewer than two
                // entries the text keeps its colour.
                if (colors.Length >= 2)
                {
                    text.Color = colors[qualified ? 1 : 0];
                }
            }
        }

        captureEffect?.SetActive(true);
    }
}
