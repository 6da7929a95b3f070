/*
 * Draws once on creation and then on a timer in OnUpdate, each time dropping both ends to the
 * ground and asking navigation for a path. Stop blanks the line and freezes the timer until Draw
 * is called again. With recalculatePath off, the line changes only through direct calls to Draw
 * and Stop.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Play;

namespace Drovik.Game.Guidance;

/// <summary>A plain route line from the player to a destination, recomputed every <see cref="recalculationTime"/>.</summary>
public sealed class NavmeshPathDraw : Component, IStoppableRoute
{
    public const string DefaultMaterialName = "material/path_mat";

    public Transform? destination;
    public Transform? Player;
    public bool recalculatePath = true;
    public float recalculationTime = 0.1f;
    public int groundLayers = ~0;
    public List<Vector3>? path;
    public LineStrip? lr;
    public float time;
    public bool stopped;

    protected override void OnCreated()
    {
        lr = GetComponent<LineStrip>();
        if (lr != null)
        {
            // Path points are world positions, so the line must not apply its own object's
            // transform to them.
            lr.UseWorldSpace = true;
            lr.Material ??= new Material(DefaultMaterialName, new Vector4(0.25f, 0.65f, 1f, 0.9f), "Transparent") { Texture = "route" };
        }

        path = new List<Vector3>();
        Draw();
    }

    protected override void OnUpdate()
    {
        if (!recalculatePath)
        {
            return;
        }

        if (!stopped)
        {
            time += Time.DeltaTime;
        }

        if (time >= recalculationTime && !stopped)
        {
            // The timer restarts from zero, dropping any overshoot: at 0.03 seconds a frame, an
            // interval of 0.1 redraws every fourth frame.
            time = 0f;
            Draw();
        }
    }

    public void Draw()
    {
        // Without a destination the call changes nothing, so a stopped line also stays stopped.
        if (destination == null)
        {
            return;
        }

        stopped = false;
        path ??= new List<Vector3>();
        var end = OnGround(destination.Position);
        // With no player the path starts at its own end.
        var start = Player != null ? OnGround(Player.Position) : end;
        if (!World.Navigation.TryFindPath(start, end, -1, path))
        {
            // A failed search empties the list, so the line goes blank instead of keeping the old
            // route.
            path.Clear();
        }

        lr?.SetPoints(path);
    }

    public void Stop()
    {
        stopped = true;
        lr?.Clear();
    }

    // The height of the object hit straight below, or the point's own height.
    private Vector3 OnGround(Vector3 at) =>
        World.Physics.Raycast(at, -Vector3.UnitY, out var hit, float.PositiveInfinity, groundLayers)
            ? at with { Y = hit.GameObject.Transform.Position.Y }
            : at;
}
