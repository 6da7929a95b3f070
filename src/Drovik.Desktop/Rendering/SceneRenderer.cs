/*
 * Turns one world into one frame of GPU work. Render refreshes the shared data (merged chunks,
 * sun, sorted cameras), then runs DrawCamera once per camera, directly or by way of an off-screen
 * target. The shared _view must be set for a camera before DrawCamera, because culling, sort
 * distances and uniforms read it. Inside DrawCamera the opaque passes also fill the transparent
 * list and the shadow quads, which the blended passes then draw with depth writes off. ForgetScene
 * and ForgetWorld drop cached data between scenes and worlds.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Packages.CameraFilters;
using Raylib_cs;
using Mesh = Drovik.Engine.Rendering.Mesh;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Draws a world's cameras: render-to-texture cameras first, then the screen cameras in depth order, each with
/// merged static chunks (nearest first), moving renderers, the sky where nothing covers it, blob shadows, line
/// strips, transparent surfaces back to front, particles and world-space canvases; a camera with a filter (or
/// with edge smoothing on) is drawn off-screen and copied through the filter pass. Culling is by layer mask,
/// per-layer distance and frustum. Per-frame drawing reuses its buffers and allocates nothing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// Scales the default sun and directional lights alike: a white light of intensity 1 gives 0.5
    /// per channel.
    /// </summary>
    private const float SunStrength = 0.5f;
    private const float MinRenderScale = 0.5f;

    // Ambient carries most of the light so shaded sides stay readable in the flat-shaded look.
    private const float AmbientStrength = 1.3f;
    /// <summary>
    /// Points towards the sun, not along its rays; ReadSun negates a light's forward vector to
    /// match.
    /// </summary>
    private static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(-0.35f, 0.82f, -0.45f));

    private readonly LitShader _lit;
    private readonly FullScreenTriangle _triangle;
    private readonly SkyPass _sky;
    private readonly FilterPass _filter;
    private readonly MeshCache _meshes = new();
    private readonly StaticGeometry _static = new();
    private readonly DynamicBatch _dynamic = new();
    private readonly EffectQuads _effects = new();
    private readonly SurfaceTextures _textures;
    private readonly PictureTextures _pictures = new();
    private readonly RenderTargets _targets = new();
    /// <summary>
    /// Holds one camera at a time and is set again for each, so nothing derived from it may be kept
    /// from one camera to the next.
    /// </summary>
    private readonly CameraView _view = new();
    private readonly List<Camera> _cameras = new();
    /// <summary>
    /// Scratch vertices for one line at a time; DrawLines clears, fills, uploads and draws them
    /// before going on to the next line.
    /// </summary>
    private readonly VertexList<LitVertex> _ribbon = new(512);
    private readonly GpuBuffer _ribbonBuffer = GpuBuffer.CreateDynamic(VertexFormat.Lit, 512);
    /// <summary>
    /// Runs parallel to _transparentKeys: the same index means the same item, so both grow together
    /// and are sorted together. Entries from _transparentCount on are unused room.
    /// </summary>
    private TransparentItem[] _transparent = new TransparentItem[64];
    private float[] _transparentKeys = new float[64];
    private int _transparentCount;
    /// <summary>
    /// True until the first Render after construction or after a Forget call, which makes that
    /// frame run PrepareMovingMeshes.
    /// </summary>
    private bool _prepareScene = true;
    /// <summary>
    /// Runs parallel to _opaqueKeys until PartitionUntexturedFirst, which moves the batches but not
    /// their keys.
    /// </summary>
    private StaticBatch[] _opaque = new StaticBatch[128];
    private float[] _opaqueKeys = new float[128];
    private int _opaqueCount;
    /// <summary>
    /// One target shared by the filtered screen cameras, made on first need; Id 0 means there is
    /// none yet.
    /// </summary>
    private RenderTexture2D _filterTarget;
    private Vector3 _sunDirection;
    private Vector3 _sunColor;
    /// <summary>
    /// Taken from the world at each Render so that DrawDynamic can hand it to the blob shadows.
    /// </summary>
    private PhysicsWorld? _physics;
    /// <summary>
    /// These counters run over all cameras of one Render call, so an object seen by two cameras
    /// counts twice.
    /// </summary>
    private int _drawCalls;
    private int _triangles;
    private int _staticDrawn;
    private int _dynamicDrawn;

    /// <summary>
    /// The triangle has to exist before the filter pass that draws with it; Dispose releases the
    /// two in the opposite order.
    /// </summary>
    public SceneRenderer(EngineLog log)
    {
        _lit = new LitShader();
        _triangle = new FullScreenTriangle();
        _sky = new SkyPass();
        _filter = new FilterPass(_triangle);
        _textures = new SurfaceTextures(log);
    }

    public RenderTargets Targets => _targets;

    public PictureTextures Pictures => _pictures;

    public SurfaceTextures Surfaces => _textures;

    /// <summary>Smooths the edges of screen cameras with a post pass (costs one full-screen pass).</summary>
    public bool Antialiasing { get; set; }

    /// <summary>The screen cameras' 3D resolution as a share of their viewport (0.5–1), stretched to fill it; the
    /// UI is drawn afterwards at full resolution.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Draws every enabled camera. Returns with the screen bound, the full viewport set, blending on and
    /// depth testing off, ready for the UI.</summary>
    public void Render(World world, int screenWidth, int screenHeight, IWorldCanvasPainter? canvases, RenderStats stats)
    {
        _drawCalls = 0;
        _triangles = 0;
        _staticDrawn = 0;
        _dynamicDrawn = 0;
        var registry = world.Rendering();
        _physics = world.Physics;
        // Must come before any camera asks for a target: the swap frees last frame's shown picture
        // for drawing. Swapping later would put a half-finished picture on show.
        _targets.BeginFrame();
        // DrawStatic draws from these chunks rather than from the registry, so they are brought up
        // to date before any camera.
        _static.Sync(registry);
        if (_prepareScene)
        {
            _prepareScene = false;
            PrepareMovingMeshes(world);
        }

        ReadSun(registry);
        CollectCameras(registry);
        // Flushes what raylib has queued so far, so that it is drawn under the state it was queued
        // with and not over the scene later.
        Rlgl.DrawRenderBatchActive();

        var screenCameras = 0;
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture != null)
            {
                RenderToTexture(camera, registry, world, canvases);
            }
        }

        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture == null)
            {
                RenderToScreen(camera, registry, world, screenWidth, screenHeight, canvases);
                screenCameras++;
            }
        }

        // Screen cameras clear their own area. With none, even if texture cameras ran, the screen
        // would keep old contents, so it is filled with the horizon colour.
        if (screenCameras == 0)
        {
            var horizon = registry.Look.SkyHorizon;
            Raylib.ClearBackground(ToColor(horizon));
        }

        // A screen camera leaves the viewport at its own rectangle, which may be only part of the
        // window.
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        RestoreDefaults();
        stats.Cameras = _cameras.Count;
        // Draw calls and triangles are added to what the caller has already counted, while the
        // other figures are overwritten. The caller therefore decides when those two start again
        // from zero.
        stats.DrawCalls += _drawCalls;
        stats.Triangles += _triangles;
        stats.StaticBatchesDrawn = _staticDrawn;
        stats.DynamicRenderersDrawn = _dynamicDrawn;
        stats.MergedStaticRenderers = _static.MemberCount;
    }

    /// <summary>On a scene's first frame, every moving mesh it holds gets its prepared copy or GPU copy, so none is
    /// made (and allocated) mid-play when it first comes into view. Inactive objects count too: traffic cars are
    /// built put away and shown later.</summary>
    private void PrepareMovingMeshes(World world)
    {
        var renderers = world.FindObjectsOfType<MeshRenderer>(includeInactive: true);
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            // Static renderers are drawn from merged chunks and need no copy of their own; fewer
            // than three indices make no triangle.
            if (renderer.IsStatic || renderer.Mesh is not { } mesh || mesh.Indices.Length < 3)
            {
                continue;
            }

            var style = new SurfaceStyle(renderer.Material);
            // The tests run left to right, so Prepare is called only for opaque meshes the batch
            // accepts. A mesh that fails any of them falls through to a GPU copy of its own.
            if (style.Blend == BlendKind.Opaque && DynamicBatch.Accepts(mesh, style) && _dynamic.Prepare(mesh).HasPalette)
            {
                continue;
            }

            // Called for its side effect: it fills the cache DrawSingle reads, so the first draw
            // finds the buffer ready.
            _meshes.Get(mesh);
        }
    }

    private void CollectCameras(RenderRegistry registry)
    {
        _cameras.Clear();
        var cameras = registry.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }

            // Insertion by depth keeps this allocation-free (a handful of cameras).
            var at = _cameras.Count;
            // Stops at an equal depth, so ties keep registry order: depths 0, 5, 0 come out as
            // first, third, second. Later cameras draw over earlier ones.
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            _cameras.Insert(at, camera);
        }
    }

    /// <summary>
    /// Takes the first active directional light in registry order and ignores the rest. The
    /// defaults are set beforehand, so a world without such a light is still lit.
    /// </summary>
    private void ReadSun(RenderRegistry registry)
    {
        _sunDirection = DefaultSunDirection;
        _sunColor = new Vector3(SunStrength);
        var lights = registry.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind != LightKind.Directional || !light.IsActiveAndEnabled)
            {
                continue;
            }

            var forward = light.Transform.Forward;
            // A forward vector of almost no length cannot be normalised; the default direction
            // then stays, while the light's colour is still used.
            if (forward.LengthSquared() > 1e-6f)
            {
                _sunDirection = Vector3.Normalize(-forward);
            }

            // White at intensity 2 gives 1.0 per channel. The colour's fourth component plays no
            // part.
            _sunColor = new Vector3(light.Color.X, light.Color.Y, light.Color.Z) * (light.Intensity * SunStrength);
            break;
        }
    }

    private void RenderToTexture(Camera camera, RenderRegistry registry, World world, IWorldCanvasPainter? canvases)
    {
        var target = _targets.ForDrawing(camera.TargetTexture!);
        // The size is read back from the target because ForDrawing clamps the request to 1–4096;
        // the viewport and the camera's proportions must match the real pixels.
        var width = target.Texture.Width;
        var height = target.Texture.Height;
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, width, height);
        _view.Set(camera, width, height);
        DrawCamera(camera, registry, world, canvases, width, height, 0, 0, fullTarget: true);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// Viewport holds fractions of the window: X and Y the corner, Z and W the size. On a 1280
    /// pixel wide window, Z = 0.5 gives a width of 640. Sizes are kept to at least one pixel, so a
    /// zero viewport still gives a valid target and aspect ratio.
    /// </summary>
    private void RenderToScreen(Camera camera, RenderRegistry registry, World world, int screenWidth, int screenHeight, IWorldCanvasPainter? canvases)
    {
        var vp = camera.Viewport;
        var x = (int)MathF.Round(Math.Clamp(vp.X, 0f, 1f) * screenWidth);
        var y = (int)MathF.Round(Math.Clamp(vp.Y, 0f, 1f) * screenHeight);
        var width = Math.Max(1, (int)MathF.Round(Math.Clamp(vp.Z, 0f, 1f) * screenWidth));
        var height = Math.Max(1, (int)MathF.Round(Math.Clamp(vp.W, 0f, 1f) * screenHeight));
        _view.Set(camera, width, height);
        var water = camera.FilterStrength(ScreenFilters.WaterDistortion) > 0f;
        var clamp = camera.FilterStrength(ScreenFilters.ColorClamp);
        var scale = Math.Clamp(RenderScale, MinRenderScale, 1f);
        // A scale within half a percent of full size counts as full, so 0.997 does not by itself
        // force the extra pass.
        var scaled = scale < 0.995f;
        var filtered = Antialiasing || water || clamp > 0f || scaled;
        if (!filtered)
        {
            Rlgl.Viewport(x, y, width, height);
            // Tells Clear whether it may wipe the whole framebuffer or must stay inside this
            // camera's rectangle.
            var full = x == 0 && y == 0 && width == screenWidth && height == screenHeight;
            DrawCamera(camera, registry, world, canvases, width, height, x, y, full);
            return;
        }

        // A reduced 3D resolution draws into a smaller target, which the filter pass stretches over the view.
        var drawWidth = scaled ? Math.Max(1, (int)MathF.Round(width * scale)) : width;
        var drawHeight = scaled ? Math.Max(1, (int)MathF.Round(height * scale)) : height;
        // The view is set again for the pixels really drawn: 1280 wide at scale 0.75 renders 960
        // wide.
        _view.Set(camera, drawWidth, drawHeight);
        // Must run before the framebuffer is bound, since raylib unbinds the current framebuffer
        // when it creates a render texture.
        EnsureFilterTarget(drawWidth, drawHeight);
        Rlgl.EnableFramebuffer(_filterTarget.Id);
        Rlgl.Viewport(0, 0, drawWidth, drawHeight);
        // The target belongs to this camera alone while it draws, so the origin is 0, 0 and the
        // whole of it may be cleared, wherever the camera sits on screen.
        DrawCamera(camera, registry, world, canvases, drawWidth, drawHeight, 0, 0, fullTarget: true);
        Rlgl.DisableFramebuffer();
        // Back on the window, the camera's own rectangle limits where the full-screen triangle
        // lands and stretches a smaller picture to fit.
        Rlgl.Viewport(x, y, width, height);
        _filter.Draw(_filterTarget.Texture, world.Clock.RealTime, Antialiasing, water, clamp);
        _drawCalls++;
    }

    /// <summary>
    /// Keeps the target while the size stays the same. The old one is unloaded first because the
    /// struct is only a handle: overwriting it would leak the GPU memory.
    /// </summary>
    private void EnsureFilterTarget(int width, int height)
    {
        if (_filterTarget.Id != 0 && _filterTarget.Texture.Width == width && _filterTarget.Texture.Height == height)
        {
            return;
        }

        if (_filterTarget.Id != 0)
        {
            Raylib.UnloadRenderTexture(_filterTarget);
        }

        _filterTarget = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_filterTarget.Texture, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Expects the framebuffer bound, the viewport set and _view set for this camera. The size and
    /// corner passed in serve only the clear. Opaque passes come first with depth writes on, then
    /// the sky, then the blended passes, which are tested against that depth.
    /// </summary>
    private void DrawCamera(Camera camera, RenderRegistry registry, World world, IWorldCanvasPainter? canvases, int width, int height, int x, int y, bool fullTarget)
    {
        var look = registry.Look;
        Clear(camera, look, width, height, x, y, fullTarget);

        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // The scene is drawn with front faces culled, the reverse of the CullBack that
        // RestoreDefaults leaves for the code that follows.
        Rlgl.SetCullFace(GlConstants.CullFront);
        _lit.Use();
        SetFrameUniforms(look);

        // Reset here and not in DrawStatic or DrawDynamic, because both add to the same list.
        _transparentCount = 0;
        DrawStatic();
        DrawDynamic(registry);
        // A camera with a clear colour keeps it as background; the others get the sky, after the
        // opaque passes so that it need not be shaded behind them.
        if (camera.ClearColor == null)
        {
            _sky.Draw(_view, look, _sunDirection, _sunColor);
            _drawCalls++;
        }

        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Blended surfaces are still hidden by opaque ones but leave no depth of their own, so
        // they cannot cut holes in each other. Culling goes off too, since flat ribbons and quads
        // may be seen from either side.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Bound again because the sky pass may have left another shader active.
        _lit.Use();
        if (_effects.HasShadows)
        {
            _drawCalls += _effects.DrawShadows(_lit, _textures.Get("blob").Id, ref _triangles);
        }

        DrawLines(registry);
        DrawTransparent();
        DrawParticles(registry);
        Rlgl.DisableTexture();
        if (canvases != null)
        {
            canvases.PaintWorldCanvases(_view, ref _drawCalls);
        }

        // OpenGL's depth clear obeys the depth mask, and the next camera clears before it sets any
        // state. Left off, the old depth would survive and hide the new picture.
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// A clear ignores the viewport but respects the scissor rectangle. Without it, the second
    /// camera of a split screen would wipe out the first one's half.
    /// </summary>
    private void Clear(Camera camera, SceneLook look, int width, int height, int x, int y, bool fullTarget)
    {
        if (!fullTarget)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, width, height);
        }

        var clear = camera.ClearColor ?? look.SkyHorizon;
        Raylib.ClearBackground(ToColor(clear));
        if (!fullTarget)
        {
            Rlgl.DisableScissorTest();
        }
    }

    private void SetFrameUniforms(SceneLook look)
    {
        ShaderProgram.Set(_lit.ViewProj, _view.ViewProjection);
        ShaderProgram.Set(_lit.CameraPosition, _view.Position);
        ShaderProgram.Set(_lit.SunDirection, _sunDirection);
        ShaderProgram.Set(_lit.SunColor, _sunColor);
        ShaderProgram.Set(_lit.Ambient, new Vector3(look.Ambient.X, look.Ambient.Y, look.Ambient.Z) * AmbientStrength);
        ShaderProgram.Set(_lit.FogColor, new Vector3(look.FogColor.X, look.FogColor.Y, look.FogColor.Z));
        var far = _view.FarClip;
        // With a far clip of 500 and a start fraction of 0.6, fog runs from 300 to 500. The 0.99
        // limit keeps the start short of the end. Without fog, or in an orthographic view, the
        // range is pushed out beyond any drawn distance, so the shader needs no separate switch.
        var fog = look.FogEnabled && !_view.Orthographic
            ? new Vector2(far * Math.Clamp(look.FogStartFraction, 0f, 0.99f), far)
            : new Vector2(1e9f, 2e9f);
        ShaderProgram.Set(_lit.FogRange, fog);
        ShaderProgram.Set(_lit.Texture, 0);
    }

    /// <summary>
    /// Gathers the visible batches of the merged chunks, sorts and groups the opaque ones, then
    /// draws them. Batches that blend are only queued here, for DrawTransparent.
    /// </summary>
    private void DrawStatic()
    {
        // Nearest first, so the rasteriser's early depth test skips shading what is hidden behind.
        _opaqueCount = 0;
        var chunks = _static.Chunks;
        for (var c = 0; c < chunks.Count; c++)
        {
            var batches = chunks[c].Batches;
            for (var b = 0; b < batches.Count; b++)
            {
                var batch = batches[b];
                if (!_view.Sees(batch.Layer, batch.Bounds))
                {
                    continue;
                }

                // A batch without a material is drawn with the baked defaults and counts as
                // opaque.
                if (batch.Material != null && new SurfaceStyle(batch.Material).Blend != BlendKind.Opaque)
                {
                    AddTransparent(new TransparentItem(null, batch), batch.Bounds.Center);
                    continue;
                }

                // Both arrays double together, 128 to 256 and so on, and are never shrunk, so
                // growth stops once the busiest view has been met.
                if (_opaqueCount == _opaque.Length)
                {
                    Array.Resize(ref _opaque, _opaque.Length * 2);
                    Array.Resize(ref _opaqueKeys, _opaqueKeys.Length * 2);
                }

                _opaque[_opaqueCount] = batch;
                _opaqueKeys[_opaqueCount] = batch.Bounds.DistanceTo(_view.Position);
                _opaqueCount++;
            }
        }

        // Sorts the keys and moves the batches along with them, within the used part only; stale
        // entries beyond the count must not mix in.
        _opaqueKeys.AsSpan(0, _opaqueCount).Sort(_opaque.AsSpan(0, _opaqueCount));
        // Untextured batches (most of the town) first, nearest first within each group, so the shared
        // uniforms are sent once for them.
        PartitionUntexturedFirst();
        for (var i = 0; i < _opaqueCount; i++)
        {
            var batch = _opaque[i];
            // Batches with baked defaults need few uniforms. A textured one departs from those
            // defaults, so it calls MarkCustom first, as SetStyle does.
            if (batch.Material == null)
            {
                _lit.SetBakedDefaults(batch.Unlit);
                if (batch.Texture != null)
                {
                    _lit.MarkCustom();
                    ShaderProgram.Set(_lit.UseTexture, 1);
                    Rlgl.ActiveTextureSlot(0);
                    Rlgl.EnableTexture(_textures.Get(batch.Texture).Id);
                }
            }
            else
            {
                // Merged vertices are already in world space, so the model matrix is the identity.
                SetStyle(new SurfaceStyle(batch.Material), Matrix4x4.Identity, identityModel: true);
            }

            batch.Buffer.DrawAll();
            _drawCalls++;
            _staticDrawn++;
            _triangles += batch.Buffer.TriangleCount;
        }

        // Drops the references so that this reused array does not keep batches of removed chunks
        // alive.
        Array.Clear(_opaque, 0, _opaqueCount);
    }

    /// <summary>
    /// Reorders in place, keeping the nearest-first order inside each group. With T for textured
    /// and U for untextured, T1 U1 T2 U2 becomes U1 U2 T1 T2: the first pass lifts each U over the
    /// T's skipped so far, and the second finds the rest in place. Batches with a material go with
    /// the textured group.
    /// </summary>
    private void PartitionUntexturedFirst()
    {
        var write = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var read = write; read < _opaqueCount; read++)
            {
                var batch = _opaque[read];
                var untextured = batch.Material == null && batch.Texture == null;
                if (untextured == (pass == 0))
                {
                    // Stable move: shift the skipped ones up by one.
                    for (var k = read; k > write; k--)
                    {
                        _opaque[k] = _opaque[k - 1];
                    }

                    _opaque[write++] = batch;
                }
            }
        }
    }

    /// <summary>
    /// Walks the registered renderers once for three jobs: collecting blob shadows, queueing
    /// transparent surfaces, and drawing opaque moving meshes, merged where possible.
    /// </summary>
    private void DrawDynamic(RenderRegistry registry)
    {
        // Merged vertices and shadows depend on the camera, so what the previous one gathered is
        // dropped.
        _dynamic.Clear();
        _effects.Clear();
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            // Static renderers are drawn from their chunks; only their blob shadows are looked at here.
            if (mesh == null || mesh.Indices.Length < 3 || (renderer.IsStatic && !renderer.CastsBlobShadow))
            {
                continue;
            }

            var layer = renderer.GameObject.Layer;
            // The layer test is cheap and comes before the matrix and bounds work, which hidden
            // layers then skip.
            if (!_view.DrawsLayer(layer))
            {
                continue;
            }

            var model = renderer.Transform.LocalToWorld;
            var bounds = Bounds.Transform(mesh.BoundsMin, mesh.BoundsMax, model);
            var visible = _view.Sees(layer, bounds);
            if (renderer.CastsBlobShadow && visible)
            {
                _effects.AddShadow(mesh, model, _view, _physics, layer);
            }

            // From here on only visible moving renderers remain; a static one has left its shadow
            // and is drawn by DrawStatic.
            if (renderer.IsStatic || !visible)
            {
                continue;
            }

            _dynamicDrawn++;
            var style = new SurfaceStyle(renderer.Material);
            if (style.Blend != BlendKind.Opaque)
            {
                AddTransparent(new TransparentItem(renderer, null), bounds.Center);
            }
            else
            {
                var merged = false;
                // Add reports through merged whether it took the mesh. Its returned count is added
                // because it may already draw while collecting; a mesh it refuses is drawn alone.
                if (DynamicBatch.Accepts(mesh, style))
                {
                    _drawCalls += _dynamic.Add(mesh, model, style, _lit, ref _triangles, out merged);
                }

                if (!merged)
                {
                    DrawSingle(mesh, model, style);
                }
            }
        }

        // Draws what the batch still holds after the last renderer; without this call those meshes
        // would be missing.
        _drawCalls += _dynamic.Draw(_lit, ref _triangles);
    }

    /// <summary>
    /// One draw call with the mesh's own GPU buffer and full model matrix. Blending and culling are
    /// left to the caller, as opaque and transparent surfaces both come through here.
    /// </summary>
    private void DrawSingle(Mesh mesh, in Matrix4x4 model, in SurfaceStyle style)
    {
        var buffer = _meshes.Get(mesh);
        SetStyle(style, model, identityModel: false);
        buffer.DrawAll();
        _drawCalls++;
        _triangles += buffer.TriangleCount;
    }

    /// <summary>
    /// Sends the full set of surface uniforms each time, because uniforms keep their values between
    /// draws and the last surface's colour or texture scale would otherwise carry over.
    /// </summary>
    private void SetStyle(in SurfaceStyle style, in Matrix4x4 model, bool identityModel)
    {
        _lit.MarkCustom();
        ShaderProgram.Set(_lit.Model, model);
        // An identity model needs no computed normal matrix, which saves the work for merged
        // batches and ribbons.
        ShaderProgram.Set(_lit.NormalMatrix, identityModel ? Matrix4x4.Identity : GlMatrices.NormalMatrix(model));
        ShaderProgram.Set(_lit.Color, style.Color);
        ShaderProgram.Set(_lit.Emission, style.Emission);
        ShaderProgram.Set(_lit.Unlit, style.Unlit ? 1 : 0);
        ShaderProgram.Set(_lit.UvScale, style.UvScale);
        ShaderProgram.Set(_lit.UvOffset, style.UvOffset);
        if (style.Texture != null)
        {
            ShaderProgram.Set(_lit.UseTexture, 1);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(_textures.Get(style.Texture).Id);
        }
        else
        {
            // The last texture may still be bound, so the shader is told not to sample it.
            ShaderProgram.Set(_lit.UseTexture, 0);
        }
    }

    /// <summary>
    /// Items at distances 2 and 5 get keys -4 and -25, and the ascending sort puts -25, the farther
    /// one, first. Squared distance gives the same order without a square root. The centre stands
    /// for the whole object.
    /// </summary>
    private void AddTransparent(in TransparentItem item, Vector3 center)
    {
        if (_transparentCount == _transparent.Length)
        {
            Array.Resize(ref _transparent, _transparent.Length * 2);
            Array.Resize(ref _transparentKeys, _transparentKeys.Length * 2);
        }

        _transparent[_transparentCount] = item;
        // Farthest first: sort ascending by negative distance.
        _transparentKeys[_transparentCount] = -Vector3.DistanceSquared(center, _view.Position);
        _transparentCount++;
    }

    private void DrawTransparent()
    {
        if (_transparentCount == 0)
        {
            return;
        }

        _transparentKeys.AsSpan(0, _transparentCount).Sort(_transparent.AsSpan(0, _transparentCount));
        for (var i = 0; i < _transparentCount; i++)
        {
            // An item holds either a merged batch or a moving renderer, and the other field is
            // null. Both kinds share one list so that they sort against each other.
            var item = _transparent[i];
            if (item.Batch != null)
            {
                var style = new SurfaceStyle(item.Batch.Material);
                ApplyBlend(style.Blend);
                SetStyle(style, Matrix4x4.Identity, identityModel: true);
                item.Batch.Buffer.DrawAll();
                _drawCalls++;
                _staticDrawn++;
                _triangles += item.Batch.Buffer.TriangleCount;
            }
            else if (item.Renderer is { Mesh: { } mesh } renderer)
            {
                var style = new SurfaceStyle(renderer.Material);
                ApplyBlend(style.Blend);
                // Culling is off during the blended passes, so it is switched on for this one
                // surface and off again for the next.
                if (style.CullsBackFaces)
                {
                    Rlgl.EnableBackfaceCulling();
                }

                DrawSingle(mesh, renderer.Transform.LocalToWorld, style);
                if (style.CullsBackFaces)
                {
                    Rlgl.DisableBackfaceCulling();
                }
            }
        }

        // Clears the references so that destroyed renderers and released batches are not held
        // until the slots are overwritten.
        Array.Clear(_transparent, 0, _transparentCount);
        ApplyBlend(BlendKind.Alpha);
    }

    private void ApplyBlend(BlendKind blend) => Blending.Set(blend, _lit);

    private void DrawLines(RenderRegistry registry)
    {
        var lines = registry.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.IsActiveAndEnabled || line.Points.Count < 2 || !_view.DrawsLayer(line.GameObject.Layer))
            {
                continue;
            }

            // World-space points are used as they are; the others follow the line's own transform.
            var toWorld = line.UseWorldSpace ? Matrix4x4.Identity : line.Transform.LocalToWorld;
            _ribbon.Clear();
            RibbonBuilder.Build(line, _ribbon, _view.Position, toWorld);
            // A line whose points all coincide yields no quads, so there is nothing to upload.
            if (_ribbon.Count == 0)
            {
                continue;
            }

            _ribbonBuffer.Upload(_ribbon.Span);
            var style = new SurfaceStyle(line.Material);
            // Anything but additive is drawn with alpha blending, opaque materials included, since
            // this pass runs with blending on.
            ApplyBlend(style.Blend == BlendKind.Additive ? BlendKind.Additive : BlendKind.Alpha);
            // The ribbon was built in world space, so applying the line's transform here would
            // move it twice.
            SetStyle(style, Matrix4x4.Identity, identityModel: true);
            _ribbonBuffer.DrawAll();
            _drawCalls++;
            // Each segment adds six vertices, so 12 vertices count as 4 triangles.
            _triangles += _ribbon.Count / 3;
        }

        ApplyBlend(BlendKind.Alpha);
    }

    /// <summary>
    /// Gathers the live effects of the layers this camera draws, then draws them together with one
    /// shared texture. Must run after DrawDynamic, which clears the same quad store.
    /// </summary>
    private void DrawParticles(RenderRegistry registry)
    {
        var effects = registry.Particles;
        var any = false;
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect.LiveCount == 0 || !_view.DrawsLayer(effect.GameObject.Layer))
            {
                continue;
            }

            _effects.AddParticles(effect, _view);
            any = true;
        }

        if (any)
        {
            _drawCalls += _effects.DrawParticles(_lit, _textures.Get("particle").Id, ref _triangles);
        }
    }

    /// <summary>Releases the GPU copies of single meshes and the render-texture targets after a scene change; the
    /// new scene's moving meshes are prepared and uploaded on its first frame. Merged chunks follow the scene by
    /// themselves.</summary>
    public void ForgetScene()
    {
        // Unlike ForgetWorld, this keeps the merged chunks and the dynamic batch's prepared
        // meshes.
        _meshes.Clear();
        _targets.Clear();
        _pictures.Clear();
        _prepareScene = true;
    }

    /// <summary>
    /// Releases what belongs to the world drawn so far (merged chunks, mesh copies, render-texture targets) so
    /// the next world starts as on a new window; shaders and procedural textures stay.
    /// </summary>
    public void ForgetWorld()
    {
        _static.Clear();
        _meshes.Clear();
        _dynamic.ForgetMeshes();
        _effects.Clear();
        _targets.Clear();
        _pictures.Clear();
        // This list and the physics reference would otherwise keep the old world in memory until
        // the next Render replaces them.
        _cameras.Clear();
        _physics = null;
        _prepareScene = true;
    }

    /// <summary>
    /// Runs once after the last camera. Leaving the depth mask on also matters to the next frame,
    /// whose first depth clear would otherwise do nothing.
    /// </summary>
    private static void RestoreDefaults()
    {
        Rlgl.DisableTexture();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(GlConstants.CullBack);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// The packed value holds red in its lowest byte and alpha in its highest: 0x80402010 becomes
    /// red 16, green 32, blue 64, alpha 128.
    /// </summary>
    private static Color ToColor(Vector4 c)
    {
        var packed = PackedColor.From(c);
        return new Color((byte)(packed & 0xFF), (byte)((packed >> 8) & 0xFF), (byte)((packed >> 16) & 0xFF), (byte)(packed >> 24));
    }

    /// <summary>
    /// Has to run while the window's graphics context still exists, since it releases GPU objects.
    /// </summary>
    public void Dispose()
    {
        _lit.Dispose();
        _sky.Dispose();
        _filter.Dispose();
        _triangle.Dispose();
        _meshes.Dispose();
        _static.Dispose();
        _dynamic.Dispose();
        _effects.Dispose();
        _ribbonBuffer.Dispose();
        _textures.Dispose();
        _targets.Dispose();
        _pictures.Dispose();
        // Stays at Id 0 if no camera ever needed the filter pass, and then there is nothing to
        // unload.
        if (_filterTarget.Id != 0)
        {
            Raylib.UnloadRenderTexture(_filterTarget);
        }
    }
}
