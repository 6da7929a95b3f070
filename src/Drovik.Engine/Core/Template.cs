namespace Drovik.Engine.Core;

/// <summary>
/// A named factory for an object tree: "create a copy of template T" runs <see cref="Build"/> afresh.
/// Use <see cref="World.Instantiate(Template, System.Numerics.Vector3, System.Numerics.Quaternion, Transform?)"/>
/// so that the created callbacks run after the whole tree is built and placed.
/// </summary>
public sealed class Template
{
    private readonly Func<World, GameObject> _build;

    public Template(string name, Func<World, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Build(World world) => _build(world);

    public override string ToString() => Name;
}
