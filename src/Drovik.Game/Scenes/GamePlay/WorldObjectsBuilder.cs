/*
 * Fills a gameplay world with pickups, coins, props and parked VIP cars, and leaves the results on
 * GameplayContent as arrays. One method makes four passes, three over the places in TownSpots and
 * one over the VIP part of the car catalogue. Meshes and materials made before a pass are shared
 * by its objects. Each pass ends in ToArray because LINQ is lazy: that call is what creates the
 * objects, and it creates them once.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;
using Drovik.Game.Content.Town;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Town;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>The free-roam world: money pickups, spinning coins, props that can be knocked over, and the VIP cars.</summary>
public static class WorldObjectsBuilder
{
    public const int CoinAmount = 10;

    public static void Build(World world, GameplayContent content, TownSpots spots)
    {
        var cash = GameplayModels.Cash();
        var cashMaterial = new Material("Cash", Vector4.One);
        var ring = GameplayModels.Ring(1.2f, 0.18f, Vector4.One);
        var ringMaterial = new Material("CashRing", ColorBytes.Rgb(0x3c, 0xe0, 0x7a), "Unlit");
        content.MoneyPickups = spots.MoneyPickups.Select(p =>
        {
            var obj = world.CreateObject(p.Name, p.Position);
            obj.Layer = TownLayers.SmallProps;
            var box = obj.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2.4f, 2.4f, 2.4f);
            obj.AddComponent<MoneyCollection>();
            var model = obj.CreateChild("Cash");
            GameplayModels.Show(model, cash, cashMaterial);
            model.AddComponent<moveObstacle>().speed = 60f;
            // The ring is a child of the pickup, so its height is relative. Taking away the
            // pickup's own height puts it just above ground level: a pickup at Y 1.2 gives -1.15,
            // which is 0.05 in the world.
            var glow = obj.CreateChild("CashRing", new Vector3(0f, -p.Position.Y + 0.05f, 0f));
            GameplayModels.Show(glow, ring, ringMaterial);
            return obj;
        }).ToArray();

        var coin = GameplayModels.Coin();
        var coinMaterial = new Material("Coin", Vector4.One);
        content.Coins = spots.CoinTrails.Select(p =>
        {
            var obj = world.CreateObject(p.Name, p.Position);
            obj.Layer = TownLayers.SmallProps;
            var sphere = obj.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = 0.9f;
            GameplayModels.Show(obj, coin, coinMaterial);
            obj.AddComponent<CoinModel>().coinAmount = CoinAmount;
            return obj;
        }).ToArray();

        var propMaterial = new Material("Prop", Vector4.One);
        content.Props = spots.Props.Select(entry =>
        {
            var (place, kind) = entry;
            var obj = PlacedObjects.Create(world, place);
            obj.Layer = TownLayers.SmallProps;
            GameplayModels.Show(obj, GameplayModels.Prop(kind), propMaterial, blobShadow: kind != PropKind.Cone);
            var size = GameplayModels.PropSize(kind);
            var box = obj.AddComponent<BoxCollider>();
            box.Size = size;
            // The centre is raised by half the height so that the box stands on the prop's origin;
            // a prop 0.8 high gets a box from 0 to 0.8.
            box.Center = new Vector3(0f, size.Y / 2f, 0f);
            obj.AddComponent<Rigidbody>().Mass = GameplayModels.PropMassKg(kind);
            var prop = obj.AddComponent<Prop>();
            prop.Position = place.Position;
            prop.Rotaion = new Vector3(0f, place.YawDegrees, 0f);
            return prop;
        }).ToArray();

        // The VIP cars at their showcases, by offer number.
        content.VipCars = CarCatalog.VipCars.Select((car, offer) =>
        {
            // The offer number is the car's place among the VIP cars, not its catalogue index, so
            // VipShowcases must have an entry for each VIP car, in the same order. The template is
            // looked up by car.Index instead.
            var place = spots.VipShowcases[offer];
            var obj = world.Instantiate(CarTemplates.Parked[car.Index], place.Position, place.Rotation);
            return obj.GetComponent<DummyCar>()!;
        }).ToArray();
    }
}
