/*
 * Supplies templates that build traffic cars and their wrecks from the TrafficCatalog models, plus
 * one explosion effect. Cars and Wrecks are filled once, but each entry only holds a delegate, so
 * nothing is created in a world until a template is run. BuildCar extends the car from
 * TrafficCarBuilder, while BuildWreck assembles a body from scratch, and both set up components
 * between BeginBuild and EndBuild.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;
using Drovik.Game.Missions;
using Drovik.Game.Scenes.Town;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>
/// The traffic cars by model index, and their wrecks by the same index (a destroyed car leaves the wreck of its
/// model).
/// </summary>
public static class TrafficTemplates
{
    /// <summary>What makes a traffic car hold still: the player's car and the walker right ahead.</summary>
    public static int HoldLayers => Layers.Mask(TownLayers.PlayerCar, TownLayers.PlayerCarAlt, TownLayers.Walker);

    /// <summary>
    /// An entry's position follows TrafficCatalog.All, while its name uses m.Index. Looking up by
    /// model index works only while the two agree, here and in Wrecks.
    /// </summary>
    public static IReadOnlyList<Template> Cars { get; } =
        TrafficCatalog.All.Select(m => new Template("TrafficCar" + m.Index, world => BuildCar(world, m))).ToArray();

    public static IReadOnlyList<Template> Wrecks { get; } =
        TrafficCatalog.All.Select(m => new Template("DestroyedVehilces" + m.Index, world => BuildWreck(world, m))).ToArray();

    /// <summary>A traffic car: the package's lane follower with the trigger that lets a hard ram destroy it.</summary>
    public static GameObject BuildCar(World world, TrafficModel model)
    {
        var car = TrafficCarBuilder.Build(world, "TrafficCar" + model.Index, model.Look.ToVehicleShape(), model.CruiseSpeedKmh);
        var root = car.GameObject;
        root.Layer = TownLayers.Traffic;
        // Every BeginBuild needs its EndBuild, so the setup runs in a try and the finally closes
        // it even if a step throws.
        world.BeginBuild();
        try
        {
            // Relies on TrafficCarBuilder having added a Rigidbody; without one this line throws.
            root.GetComponent<Rigidbody>()!.Mass = model.MassKg;
            var trigger = root.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            // The margins are totals, so the trigger reaches 0.25 m past each side and 0.3 m past
            // each end, and is touched before the body is.
            trigger.Size = new Vector3(model.Look.WidthM + 0.5f, model.Look.TotalHeightM + 0.3f, model.Look.LengthM + 0.6f);
            // Half the height puts the trigger's floor at the root's origin. A car 1.5 m tall gets
            // a 1.8 m box centred at 0.9, spanning 0 to 1.8.
            trigger.Center = new Vector3(0f, trigger.Size.Y / 2f, 0f);
            // CarId is the model index, the same number that names the matching wreck.
            root.AddComponent<Collisions>().CarId = model.Index;
            var check = root.AddComponent<AiCollisionCheck>();
            check.car = car;
            check.CollisionLayers = HoldLayers;
            return root;
        }
        finally
        {
            world.EndBuild();
        }
    }

    /// <summary>A burnt-out copy of the model: a body thrown up by the blast, smoking.</summary>
    public static GameObject BuildWreck(World world, TrafficModel model)
    {
        var root = world.CreateObject("DestroyedVehilces" + model.Index);
        world.BeginBuild();
        try
        {
            // The copy leaves the catalogue's look unchanged. Three quarters of the way to soot, a
            // red channel of 1 becomes 0.25 + 0.09 = 0.34.
            var burnt = model.Look with
            {
                PaintColor = Vector4.Lerp(model.Look.PaintColor, new Vector4(0.12f, 0.11f, 0.1f, 1f), 0.75f),
            };
            CarBodyBuilder.Build(world, root.Transform, burnt.ToVehicleShape());
            var body = root.AddComponent<Rigidbody>();
            body.Mass = model.MassKg;
            body.AngularDrag = 0.4f;
            var box = root.AddComponent<BoxCollider>();
            // Counts only 80% of the cabin, so the box stops a little below the roof. A 0.8 m body
            // with a 0.5 m cabin gives 1.2 m.
            var height = model.Look.BodyHeightM + model.Look.CabinHeightM * 0.8f;
            box.Size = new Vector3(model.Look.WidthM, height, model.Look.LengthM);
            // Lifts the box by the ground clearance: with 0.2 m and a height of 1.2 m the centre
            // is at 0.8, spanning 0.2 to 1.4.
            box.Center = new Vector3(0f, model.Look.GroundClearanceM + height / 2f, 0f);
            root.AddComponent<DestroyedVehicle>();
            var smoke = root.CreateChild("Smoke", new Vector3(0f, model.Look.TotalHeightM, 0f)).AddComponent<ParticleEffect>();
            // At 14 a second, each living 2.2 s, about 31 puffs are in the air at once.
            smoke.EmissionPerSecond = 14f;
            smoke.Lifetime = 2.2f;
            smoke.StartSpeed = 2.2f;
            smoke.StartSize = 0.9f;
            smoke.EndSize = 2.6f;
            smoke.SpreadDegrees = 20f;
            smoke.StartColor = new Vector4(0.2f, 0.2f, 0.22f, 0.8f);
            // Alpha falls to 0, so puffs fade out instead of vanishing at full strength.
            smoke.EndColor = new Vector4(0.35f, 0.35f, 0.38f, 0f);
            return root;
        }
        finally
        {
            world.EndBuild();
        }
    }

    /// <summary>The explosion reused for every destroyed traffic car (moved and shown each time).</summary>
    public static GameObject Explosion(World world)
    {
        var obj = world.CreateObject("DestructionParticles");
        var fire = obj.AddComponent<ParticleEffect>();
        // A single burst: 90 a second for 0.5 s makes about 45 particles, under the cap of 80, and
        // the last are gone roughly 1.4 s after the start.
        fire.Looping = false;
        fire.Duration = 0.5f;
        fire.EmissionPerSecond = 90f;
        fire.Lifetime = 0.9f;
        fire.StartSpeed = 9f;
        fire.StartSize = 1.6f;
        fire.EndSize = 0.3f;
        fire.SpreadDegrees = 80f;
        fire.Gravity = new Vector3(0f, -4f, 0f);
        fire.StartColor = new Vector4(1f, 0.8f, 0.3f, 1f);
        fire.EndColor = new Vector4(0.9f, 0.2f, 0.05f, 0f);
        fire.Additive = true;
        fire.MaxParticles = 80;
        obj.Layer = TownLayers.Default;
        // Returned inactive, so the caller must place it and activate it for each blast.
        obj.SetActive(false);
        return obj;
    }
}
