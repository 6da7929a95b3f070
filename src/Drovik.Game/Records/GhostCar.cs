using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;
using Drovik.Game.Play;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Records;

/// <summary>
/// A see-through car replaying a ghost run one pose a physics step. It has no collider and casts no shadow, so
/// it touches nothing; it hides itself when the run is over. Its picture is one mesh (body and wheels baked
/// together, one draw), rebuilt only when the car changes. It fades out as it closes on the player's car and is
/// not drawn while the two overlap: a ghost inside your own car reads badly and would blend over it.
/// </summary>
public sealed class GhostCar : Component
{
    /// <summary>The ghost's tint; its alpha makes every part of the car see-through.</summary>
    public static readonly Vector4 Tint = new(0.7f, 0.9f, 1f, 0.45f);

    /// <summary>A faint cold glow, so the ghost reads as one in shade and at dusk.</summary>
    public static readonly Vector4 Glow = new(0.12f, 0.3f, 0.45f, 1f);

    /// <summary>The gap between the two cars' outlines over which the ghost fades in.</summary>
    public const float FadeGapM = 1.5f;

    public GameObject? Body;

    private readonly GhostRun _run = new();
    private MeshRenderer? _renderer;
    private Material? _material;
    private Vector2 _halfSize;
    private float _opacity = -1f;
    private int _step;
    private int _builtCar = -1;

    public GhostRun Run => _run;

    public bool Playing { get; private set; }

    /// <summary>The step the next physics step shows.</summary>
    public int Step => _step;

    /// <summary>How much of the ghost's tint shows: 1 clear of the player's car, 0 (not drawn) overlapping it.</summary>
    public float Opacity => _opacity;

    /// <summary>Starts the loaded run from its first pose.</summary>
    public void Play()
    {
        if (_run.Count == 0)
        {
            Stop();
            return;
        }

        BuildPicture(_run.CarIndex);
        _step = 0;
        Playing = true;
        Transform.SetPositionAndRotation(_run.PositionAt(0), _run.RotationAt(0));
        GameObject.SetActive(true);
        FadeNearThePlayer();
    }

    public void Stop()
    {
        Playing = false;
        GameObject.SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        if (!Playing)
        {
            return;
        }

        if (_step >= _run.Count)
        {
            Stop();
            return;
        }

        Transform.SetPositionAndRotation(_run.PositionAt(_step), _run.RotationAt(_step));
        _step++;
        FadeNearThePlayer();
    }

    private void FadeNearThePlayer()
    {
        var opacity = 1f;
        if (LevelManager.instance?.activeCar is { } player)
        {
            // In the player's car's frame, both outlines taken as the ghost's own size.
            var offset = Vector3.Transform(Transform.Position - player.Transform.Position, Quaternion.Conjugate(player.Transform.Rotation));
            var gap = MathF.Max(MathF.Abs(offset.X) - 2f * _halfSize.X, MathF.Abs(offset.Z) - 2f * _halfSize.Y);
            opacity = Math.Clamp(gap / FadeGapM, 0f, 1f);
        }

        if (opacity == _opacity || _renderer == null || _material == null)
        {
            return;
        }

        _opacity = opacity;
        _renderer.Enabled = opacity > 0f;
        _material.Color = new Vector4(Tint.X, Tint.Y, Tint.Z, Tint.W * opacity);
    }

    private void BuildPicture(int carIndex)
    {
        if (carIndex == _builtCar && Body != null)
        {
            return;
        }

        if (Body != null)
        {
            Body.Destroy();
        }

        var car = CarCatalog.Get(CarCatalog.IsValidIndex(carIndex) ? carIndex : 0);
        var shape = car.Look.ToVehicleShape().Validated();
        var mesh = new MeshBuilder().Append(CarBodyBuilder.BuildBodyMesh(shape), Matrix4x4.Identity);
        var wheel = CarBodyBuilder.BuildWheelMesh(shape.WheelRadiusM, shape.WheelWidthM);
        for (var i = 0; i < CarBodyBuilder.WheelNames.Count; i++)
        {
            mesh.Append(wheel, Matrix4x4.CreateTranslation(shape.WheelCenter(i)));
        }

        _material = new Material("Ghost", Tint) { EmissionColor = Glow, CullsBackFaces = true };
        _material.EnableKeyword(Material.EmissionKeyword);
        Body = World.CreateObject("GhostBody", parent: Transform);
        _renderer = Body.AddComponent<MeshRenderer>();
        _renderer.Mesh = mesh.Build("GhostCar");
        _renderer.Material = _material;
        _renderer.CastsBlobShadow = false;
        _halfSize = new Vector2(shape.BodyWidthM * 0.5f, shape.BodyLengthM * 0.5f);
        _opacity = -1f;
        _builtCar = carIndex;
    }
}
