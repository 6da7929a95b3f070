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

    /// <summary>Enabled mesh renderers on shown objects, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Enabled cameras on shown objects (any depth, screen or texture).</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Enabled line strips on shown objects.</summary>
    public IReadOnlyList<LineStrip> Lines => _lines;

    /// <summary>Enabled particle effects on shown objects.</summary>
    public IReadOnlyList<ParticleEffect> Particles => _particles;

    /// <summary>Enabled lights on shown objects.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The sky, ambient light and fog the renderer uses; scene builders set or edit it.</summary>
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
