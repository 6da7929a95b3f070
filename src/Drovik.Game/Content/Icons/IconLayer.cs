using System.Numerics;

namespace Drovik.Game.Content.Icons;

/// <summary>One shape of an icon and its grey level (1 white, lower darker); later layers paint over earlier ones.
/// A positive <see cref="Softness"/> (icon units) fades the edge gradually instead of anti-aliasing it.</summary>
public readonly record struct IconLayer(Func<Vector2, float> Distance, float Grey, float Softness = 0f);
