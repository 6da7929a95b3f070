using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Packages.Vehicles;

/// <summary>What <see cref="CarBodyBuilder"/> made: the body, the brake lamps and the four wheel pivots.</summary>
public sealed class CarBodyParts
{
    /// <summary>Collects the parts the builder made; the wheel array is kept, not copied.</summary>
    public CarBodyParts(GameObject body, GameObject lights, Material lightMaterial, Transform[] wheels)
    {
        Body = body;
        Lights = lights;
        LightMaterial = lightMaterial;
        Wheels = wheels;
    }

    /// <summary>Body, cabin, bumpers and lamps in one mesh.</summary>
    public GameObject Body { get; }

    /// <summary>The bright brake lamps, hidden until switched on.</summary>
    public GameObject Lights { get; }

    /// <summary>The brake lamps' own unlit, emissive material (not shared with other cars).</summary>
    public Material LightMaterial { get; }

    /// <summary>Steering pivots, front left, front right, rear left, rear right; each one's child spins.</summary>
    public Transform[] Wheels { get; }
}
