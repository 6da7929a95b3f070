/*
 * Keeps a route line up to date from the physics step, which checks the two ends, then either
 * clears the line or calls UpdatePath. UpdatePath snaps both ends to the navigation area, finds a
 * path, densifies and lifts it into the shared _points list, and hands that to the line strip.
 * Other code steers it by setting startPoint and endPoint; a missing or dead end blanks the line.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Engine.Timing;

namespace Drovik.Game.Guidance;

/// <summary>
/// The scene's one map route line between two objects: densified, lifted just above the ground, its own object
/// kept at a fixed height, with a scrolling texture. Hidden while the ends are within <see cref="stopDistance"/>.
/// </summary>
public sealed class MapLine : Component
{
    public const float GroundLift = 0.2f;

    public static MapLine? Instance => OneOfAKind.Get<MapLine>();

    public LineStrip? lineRenderer;
    public GameObject? endPoint;
    public GameObject? startPoint;
    public Vector3 position;
    public float textureSpeed = 0.5f;
    public int interpolationFactor = 5;
    public float stopDistance = 2f;
    public float navMeshSearchDistance = 10f;
    public int groundLayer = 1;
    public int navMeshAreaMask = -1;
    public List<Vector3>? navMeshPath;
    public float textureOffset;
    public bool isLineActive = true;

    /// <summary>
    /// Refilled by every InterpolatePath call, so a list returned earlier changes with the next
    /// one.
    /// </summary>
    private readonly List<Vector3> _points = new();

    protected override void OnCreated()
    {
        OneOfAKind.Claim(this);
    }

    protected override void OnFirstUpdate()
    {
        lineRenderer ??= GetComponent<LineStrip>();
        navMeshPath = new List<Vector3>();
    }

    protected override void OnPhysicsStep()
    {
        if (startPoint == null || endPoint == null || !startPoint.IsAlive || !endPoint.IsAlive)
        {
            ClearLine();
        }
        else
        {
            var d = Vector3.Distance(startPoint.Transform.Position, endPoint.Transform.Position);
            // isLineActive makes the clearing happen once on coming within stopDistance; later
            // steps in range do nothing until the distance exceeds it again.
            if (d <= stopDistance && isLineActive)
            {
                ClearLine();
                isLineActive = false;
            }
            else if (d > stopDistance)
            {
                isLineActive = true;
                UpdatePath();
            }
        }

        // Runs whether or not a line is drawn, and takes only the height from position; X and Z
        // stay as they are.
        var at = Transform.Position;
        if (at.Y != position.Y)
        {
            Transform.Position = at with { Y = position.Y };
        }
    }

    public void UpdatePath()
    {
        if (startPoint == null || endPoint == null || lineRenderer == null)
        {
            return;
        }

        navMeshPath ??= new List<Vector3>();
        // An end with no navigation point in range is used as it stands, so the path search may
        // still fail below.
        var s = GetNearestNavMeshPoint(startPoint.Transform.Position, navMeshSearchDistance);
        var e = GetNearestNavMeshPoint(endPoint.Transform.Position, navMeshSearchDistance);
        if (!World.Navigation.TryFindPath(s, e, navMeshAreaMask, navMeshPath))
        {
            // No path blanks the line rather than leaving an outdated route, and the texture
            // scroll pauses too.
            ClearLine();
            return;
        }

        InterpolatePath(navMeshPath, interpolationFactor);
        lineRenderer.SetPoints(_points);
        textureOffset += GameClock.FixedDeltaTime * textureSpeed;
        if (lineRenderer.Material != null)
        {
            lineRenderer.Material.TextureOffset = new Vector2(textureOffset, 0f);
        }
    }

    /// <summary>The nearest navigation point within <paramref name="maxDistance"/>, or the position itself.</summary>
    public Vector3 GetNearestNavMeshPoint(Vector3 at, float maxDistance) =>
        World.Navigation.TrySamplePosition(at, maxDistance, navMeshAreaMask, out var point) ? point : at;

    /// <summary>The point at the ground's height under it plus <paramref name="offset"/>, or unchanged off the ground.</summary>
    public Vector3 GetPointAboveGround(Vector3 point, float offset) =>
        World.Physics.Raycast(point + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f, groundLayer)
            ? new Vector3(point.X, hit.Point.Y + offset, point.Z)
            : point;

    /// <summary>The densified, lifted points (a list reused by the line).</summary>
    public IReadOnlyList<Vector3> InterpolatePath(IReadOnlyList<Vector3> corners, int factor)
    {
        RoutePoints.Densify(corners, factor, _points);
        for (var i = 0; i < _points.Count; i++)
        {
            // The ray starts 5 above the point and is 10 long, so it finds ground up to 5 above or
            // below. Ground at height 3 puts the point at 3.2; without a hit the point keeps its
            // height, unlifted.
            _points[i] = GetPointAboveGround(_points[i], GroundLift);
        }

        return _points;
    }

    private void ClearLine()
    {
        // Called on every step while an end is missing, so an already empty line is left alone.
        if (lineRenderer != null && lineRenderer.PositionCount > 0)
        {
            lineRenderer.Clear();
        }
    }
}
