namespace Drovik.Engine.Physics;

/// <summary>Two colliders whose bounds meet this step; the first always belongs to a body.</summary>
internal readonly record struct CandidatePair(Collider A, Collider B);
