using System.Numerics;

namespace Drovik.Engine.Animation;

/// <summary>A point of a transform path: where and how turned at a time.</summary>
public readonly record struct PathKey(float Time, Vector3 Position, Quaternion Rotation);
