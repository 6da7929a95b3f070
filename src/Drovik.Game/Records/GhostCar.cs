using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Records;

/// <summary>
/// A see-through car replaying a ghost run one pose a physics step. It has no collider and casts no shadow, so
/// it touches nothing; it hides itself when the run is over. Its picture is rebuilt only when the car changes.
/// </summary>
public sealed class GhostCar : Component
{
    /// <summary>The ghost's tint; its alpha makes every part of the car see-through.</summary>
    public static readonly Vector4 Tint = new(0.7f, 0.9f, 1f, 0.45f);

    /// <summary>A faint cold glow, so the ghost reads as one in shade and at dusk.</summary>
    public static readonly Vector4 Glow = new(0.12f, 0.3f, 0.45f, 1f);

    public GameObject? Body;

    private readonly GhostRun _run = new();
    private int _step;
    private int _builtCar = -1;

    public GhostRun Run => _run;

    public bool Playing { get; private set; }

    /// <summary>The step the next physics step shows.</summary>
    public int Step => _step;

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
        Body = World.CreateObject("GhostBody", parent: Transform);
        CarBodyBuilder.Build(World, Body.Transform, car.Look.ToVehicleShape());
        foreach (var renderer in Body.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.CastsBlobShadow = false;
            var materials = renderer.Materials;
            var see = new Material[materials.Length];
            for (var i = 0; i < materials.Length; i++)
            {
                see[i] = materials[i].Clone("Ghost" + materials[i].Name);
                see[i].Color = materials[i].Color * Tint;
                see[i].EmissionColor = Glow;
                see[i].EnableKeyword(Material.EmissionKeyword);
            }

            renderer.Materials = see;
        }

        _builtCar = carIndex;
    }
}
