/*
 * Turns waypoints into a row of arrows through a sequence started at the first update, with
 * ArrowLayout choosing the places and CardinalSpline the curve. The finished array is published
 * only when the sequence ends, so subclasses must treat a null spawnedArrows as "not ready".
 * Fading is not run here; a subclass calls UpdateArrowAppearance for each arrow it wants faded.
 */
using System.Collections;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Guidance;

/// <summary>
/// Lays a row of arrow copies along a curve through the waypoints, one per frame from the first update, as
/// children of its own object. Hiding the object hides the trail.
/// </summary>
public abstract class CurvedArrowTrail : Component
{
    public const string TooFewWaypoints = "At least 2 waypoints are required.";

    public Transform[] waypoints = Array.Empty<Transform>();
    public Template? arrowPrefab;
    public float spacing = 2f;
    public bool fadeArrows = true;
    public float fadeStartDistance = 10f;
    public float fadeEndDistance = 20f;
    public float DesiredView;
    public float curveTension = 0.5f;

    /// <summary>The laid arrows in laying order; null while laying runs.</summary>
    public GameObject[]? spawnedArrows;

    protected override void OnFirstUpdate()
    {
        // ArrowLayout.ControlPoints reads the first two and last two waypoints, so a shorter array
        // would fail there.
        if (waypoints.Length < 2)
        {
            Log.Warning(TooFewWaypoints);
            return;
        }

        StartSequence(SpawnCurvedArrowsGradually());
    }

    public Vector3 GetCatmullRomPosition(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        CardinalSpline.Position(t, p0, p1, p2, p3, curveTension);

    public Vector3 GetCatmullRomTangent(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        CardinalSpline.Tangent(t, p0, p1, p2, p3, curveTension);

    private IEnumerator SpawnCurvedArrowsGradually()
    {
        // Positions, spacing and tension are read once as laying starts; moving a waypoint later
        // does not move the trail.
        var points = new Vector3[waypoints.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = waypoints[i].Position;
        }

        var laid = new List<GameObject>();
        foreach (var arrow in ArrowLayout.Arrows(ArrowLayout.ControlPoints(points, spacing), spacing, curveTension))
        {
            if (arrowPrefab != null)
            {
                // A vanishing tangent comes back as zero and gives no direction to look along.
                var rotation = arrow.Direction == Vector3.Zero
                    ? Quaternion.Identity
                    : Rotations.LookRotation(arrow.Direction, Vector3.UnitY);
                var copy = World.Instantiate(arrowPrefab, arrow.Position + ArrowLayout.Lift, rotation);
                copy.Transform.SetParent(Transform, keepWorld: true);
                laid.Add(copy);
            }

            // Waits a frame per placement even without a template, in which case the trail ends
            // with an empty array, not null.
            yield return null;
        }

        spawnedArrows = laid.ToArray();
    }

    /// <summary>Sets one arrow's own material alpha for the main camera.</summary>
    public void UpdateArrowAppearance(GameObject arrow)
    {
        var camera = World.Rendering().MainCamera;
        var material = arrow.GetComponent<MeshRenderer>()?.Material;
        if (camera == null || material == null || !material.HasColor(Material.ColorProperty))
        {
            return;
        }

        var alpha = ArrowFade.Alpha(arrow.Transform.Position, camera.Transform.Position, camera.Transform.Forward,
            fadeArrows, fadeStartDistance, fadeEndDistance);
        // A null alpha means fading is off and the arrow is in front, so the material stays
        // untouched; an unchanged alpha skips the write.
        if (alpha is { } a && material.Color.W != a)
        {
            var color = material.Color;
            material.Color = color with { W = a };
        }
    }
}
