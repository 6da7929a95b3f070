namespace Drovik.Engine.Rendering;

/// <summary>
/// A full-screen pass a camera can run after drawing (declared by whoever provides it, drawn by the host's
/// renderer). <see cref="Camera.SetFilter"/> switches it per camera with a strength.
/// </summary>
public sealed class ScreenFilter(string name)
{
    /// <summary>A label for logs; filters are matched by reference, not by name.</summary>
    public string Name { get; } = name;

    /// <summary>The filter's <see cref="Name"/>.</summary>
    public override string ToString() => Name;
}
