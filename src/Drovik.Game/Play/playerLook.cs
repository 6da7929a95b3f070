/*
 * Keeps an object facing the driven car, turning it about the vertical axis only. While
 * playerObject is missing or destroyed, updates look for a live active car in LevelManager and
 * start TakeCar, which stores it one yield later; until then nothing turns.
 */
using System.Collections;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;

namespace Drovik.Game.Play;

/// <summary>Turns an object about the vertical axis to watch the driven car while it is farther than <see cref="stoppingDistance"/>.</summary>
public sealed class playerLook : Component
{
    public GameObject? playerObject;
    public float stoppingDistance = 20f;
    public float distance;

    private bool _taking;

    protected override void OnUpdate()
    {
        if (!playerObject.Exists())
        {
            playerObject = null;
            var level = LevelManager.instance;
            if (!_taking && level != null && level.CarEnter && level.activeCar != null && level.activeCar.IsAlive)
            {
                StartSequence(TakeCar(level.activeCar.GameObject));
            }

            return;
        }

        var toCar = playerObject!.Transform.Position - Transform.Position;
        // Dropping the height keeps the object upright and makes stoppingDistance a horizontal
        // measure.
        toCar.Y = 0f;
        if (toCar.Length() > stoppingDistance)
        {
            Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(toCar), Vector3.UnitY);
            distance = 0f;
        }
        else
        {
            distance = 1f;
        }
    }

    private IEnumerator TakeCar(GameObject car)
    {
        _taking = true;
        yield return null;
        playerObject = car;
        _taking = false;
    }

    /// <summary>
    /// Clears the guard so that a take that never finished cannot block the next one.
    /// </summary>
    protected override void OnDisabled() => _taking = false;
}
