using System.Numerics;

namespace Drovik.Game.Content.Town;

/// <summary>The race on the ring highway: the grid, the route the computer cars follow, the arrow trail and the finish.</summary>
public sealed record RaceCourse(
    Placement PlayerStart,
    IReadOnlyList<Placement> AiStarts,
    IReadOnlyList<Vector3> Route,
    IReadOnlyList<Vector3> ArrowWaypoints,
    Placement Finish,
    float FinishWidthM);
