namespace Drovik.Engine.Rendering;

/// <summary>
/// A full-screen pass a camera can run after drawing (declared by whoever provides it, drawn by the host's
/// renderer). <see cref="Camera.SetFilter"/> switches it per camera with a strength.
/// </summary>
public sealed class ScreenFilter(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
