namespace Drovik.Game.Content.Town;

/// <summary>A checkpoint course: where the car starts, the gates in order (each facing the way to drive through
/// it, spanning the road), and points for the course's cones and flags.</summary>
public sealed record CheckpointCourse(Placement Start, IReadOnlyList<(Placement Gate, float WidthM)> Gates, IReadOnlyList<Placement> Dressing);
