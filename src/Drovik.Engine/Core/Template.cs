namespace Drovik.Engine.Core;

/// <summary>
/// A named factory for an object tree: "create a copy of template T" runs <see cref="Build"/> afresh.
/// Use <see cref="World.Instantiate(Template, System.Numerics.Vector3, System.Numerics.Quaternion, Transform?)"/>
/// so that the created callbacks run after the whole tree is built and placed.
/// </summary>
public sealed class Template
{
    private readonly Func<World, GameObject> _build;

    /// <summary>A template whose <paramref name="build"/> makes and returns the root of a fresh tree each time.</summary>
    public Template(string name, Func<World, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>The template's name, for logs.</summary>
    public string Name { get; }

    internal GameObject Build(World world) => _build(world);

    /// <summary>The template's <see cref="Name"/>.</summary>
    public override string ToString() => Name;
}
