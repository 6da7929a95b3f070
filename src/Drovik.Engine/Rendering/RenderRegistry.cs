using Drovik.Engine.Core;

namespace Drovik.Engine.Rendering;

/// <summary>What the renderer draws this frame: live renderers, cameras, lights and effects, and scene look.</summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<LineStrip> _lines = new();
    private readonly List<ParticleEffect> _particles = new();
    private readonly List<Light> _lights = new();

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<LineStrip> Lines => _lines;

    public IReadOnlyList<ParticleEffect> Particles => _particles;

    public IReadOnlyList<Light> Lights => _lights;

    public SceneLook Look { get; set; } = new();

    /// <summary>Bumped whenever the static renderer set changes (chunks are rebuilt then).</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The enabled screen camera with the highest depth (no render target).</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in _cameras)
            {
                if (camera.TargetTexture == null && camera.IsActiveAndEnabled && (best == null || camera.Depth > best.Depth))
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    internal void Add(MeshRenderer r)
    {
        _renderers.Add(r);
        if (r.IsStatic)
        {
            StaticVersion++;
        }
    }

    internal void Remove(MeshRenderer r)
    {
        _renderers.Remove(r);
        if (r.IsStatic)
        {
            StaticVersion++;
        }
    }

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(LineStrip l) => _lines.Add(l);

    internal void Remove(LineStrip l) => _lines.Remove(l);

    internal void Add(ParticleEffect p) => _particles.Add(p);

    internal void Remove(ParticleEffect p) => _particles.Remove(p);

    internal void Add(Light l) => _lights.Add(l);

    internal void Remove(Light l) => _lights.Remove(l);
}
