/*
 * Checks that the two gameplay scenes contain the objects, counts, layers and links that the
 * missions and controllers depend on. Most tests read the scenes held by the class fixture, which
 * xUnit creates once and shares between the tests of this class. A test that instantiates a car in
 * a shared world therefore destroys it again, and the tests that run traffic or choose another
 * starting car build and dispose a SceneWorld of their own. New tests that change a scene need to
 * follow the same rule.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;
using Drovik.Game.Content.Town;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes.CareerMode;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;
using Drovik.Packages.Walker;

namespace Drovik.Tests.Scenes;

public sealed class GameplaySceneTests : IClassFixture<GameplaySceneFixture>
{
    private readonly GameplaySceneFixture _scenes;

    public GameplaySceneTests(GameplaySceneFixture scenes) => _scenes = scenes;

    public static TheoryData<string> BothScenes => new() { GamePlayScene.Name, CareerModeScene.Name };

    /// <summary>
    /// Any name other than GamePlay selects the career scene, so a third scene would need its own
    /// branch here.
    /// </summary>
    private SceneWorld Scene(string name) => name == GamePlayScene.Name ? _scenes.GamePlay : _scenes.Career;

    [Theory]
    [MemberData(nameof(BothScenes))]
    public void The_scene_holds_every_count_the_missions_and_controllers_rely_on(string name)
    {
        var scene = Scene(name);
        var c = scene.Content;
        var level = scene.Level;
        Assert.Equal(name, scene.World.Scenes.ActiveName);
        // Cars, dummy cars and car cameras are each as long as the catalog, so one catalog index
        // is valid in all three.
        Assert.Equal(CarCatalog.Count, level.cars.Length);
        Assert.Equal(CarCatalog.Count, level.dummyCars.Length);
        Assert.Equal(CarCatalog.Count, scene.Mode.CarCams.Length);
        Assert.All(scene.Mode.CarCams, cam => Assert.Equal(11.5f, cam.TpsPitch));
        Assert.True(level.FreedummyCars.Length >= 1);
        Assert.Equal(3, level.dummyCarMarker.Length);
        Assert.True(c.CarSlots.Length >= 5);
        // Equal counts before and after Distinct mean that no two slots share an id.
        Assert.Equal(c.CarSlots.Length, c.CarSlots.Select(s => s.id).Distinct().Count());
        Assert.All(c.CarSlots, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.Equal(5, c.CarDestinations.Length);
        Assert.Equal(3, c.Checkpoints.Length);
        // The three courses have 5, 6 and 7 gates, and the comparison fixes their order too.
        // GhostRunTests drives the five-gate course.
        Assert.Equal(new[] { 5, 6, 7 }, c.Checkpoints.Select(p => p.Transform.ChildCount));
        // Holders start switched off, so the search has to include inactive objects or it would
        // find no checkpoint.
        Assert.All(c.Checkpoints.SelectMany(p => p.Transform.Children), holder =>
        {
            Assert.False(holder.GameObject.ActiveSelf);
            Assert.NotNull(holder.GameObject.GetComponentInChildren<Checkpoint>(includeInactive: true));
        });
        Assert.Equal(3, c.CheckpointMissions.Length);
        Assert.Equal(3, c.startLocations.Length);
        Assert.InRange(c.AiCars.Length, 3, 4);
        // The AI arrays are parallel: an index valid for one car must also give its script and its
        // start position.
        Assert.Equal(c.AiCars.Length, c.AiCarScripts.Length);
        Assert.Equal(c.AiCars.Length, c.AiCarStartPositions.Length);
        Assert.NotNull(c.RaceStartLocation);
        Assert.NotNull(c.RaceEndPoint!.GetComponent<RaceEnd>());
        Assert.True(c.DestinationArrows!.Transform.ChildCount >= 2);
        var speedCameras = c.SpeedCameras!.GetComponentsInChildren<SpeedCamera>(includeInactive: true);
        Assert.InRange(speedCameras.Count, 4, 6);
        Assert.True(c.ParkingSpots.Length >= 5);
        Assert.Equal(CarCatalog.VipCount, c.VipCars.Length);
        // Sorting first makes this a check for exactly 0 to VipCount - 1, in any scene order. A
        // gap or a repeated id fails.
        Assert.Equal(Enumerable.Range(0, CarCatalog.VipCount), c.VipCars.Select(v => v.InappId).OrderBy(i => i));
        Assert.All(c.VipCars, v => Assert.True(v.IsPurchasable));
        Assert.NotEmpty(c.MoneyPickups);
        Assert.NotEmpty(c.Coins);
        Assert.NotEmpty(c.Props);
        Assert.NotNull(level.CarJumpSpawnPos);
        Assert.NotEmpty(c.RampMissionTriggers);
        Assert.NotEmpty(c.RaceNosTriggers);
        Assert.NotEmpty(c.DestroyedVehilces);
    }

    [Fact]
    public void The_open_world_has_the_walker_home_and_pets_and_the_career_has_a_car_waiting_and_nobody_walking()
    {
        var open = _scenes.GamePlay.Content;
        Assert.NotNull(_scenes.GamePlay.Level.Tavin);
        Assert.NotNull(_scenes.GamePlay.Level.Dog);
        // Entries of DummyAnimals may be null, hence the conditional access; one real animal is
        // enough.
        Assert.Contains(open.DummyAnimals, a => a?.GetComponent<DummyAnimal>() != null);
        Assert.Null(open.CareerCar);

        var career = _scenes.Career;
        // Inactive objects are included, so a walker that is merely switched off in the career
        // scene would also fail.
        Assert.Null(career.World.FindObjectOfType<WalkerController>(includeInactive: true));
        Assert.Null(career.Level.Dog);
        var waiting = career.Content.CareerCar!;
        // The fixture names no car, so the scene falls back to id 0. The last test in this class
        // covers a chosen one.
        Assert.Equal(0, waiting.id);
        Assert.True(Vector3.Distance(TownSpots.Default.CareerStart.Position, waiting.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Layers_and_tags_are_those_the_gameplay_code_tests()
    {
        var world = _scenes.GamePlay.World;
        // Created 50 m up, at a distance from the ground, and destroyed below because the world is
        // shared.
        var car = world.Instantiate(CarTemplates.Drivable[2], new Vector3(0f, 50f, 0f), Quaternion.Identity);
        Assert.Equal(GameLayers.PlayerCar, car.Layer);
        Assert.Equal(GameTags.Player, car.Tag);
        var alt = car.Transform.Find("CarTrigger")!.GameObject;
        Assert.Equal(GameLayers.PlayerCarAlt, alt.Layer);
        Assert.Equal(GameTags.Player, alt.Tag);
        Assert.NotNull(car.GetComponent<CarController>());
        car.Destroy();

        var tavin = _scenes.GamePlay.Level.Tavin!;
        Assert.Equal(GameTags.Player, tavin.Tag);
        // Tavin and the car share the Player tag, so the layer is what tells them apart.
        Assert.DoesNotContain(tavin.Layer, new[] { GameLayers.PlayerCar, GameLayers.PlayerCarAlt });
        Assert.All(_scenes.GamePlay.Content.AiCars, ai => Assert.Equal(GameLayers.Traffic, ai.GameObject.Layer));

        Assert.All(_scenes.GamePlay.Content.WaterVolumes, water =>
        {
            Assert.Equal(GameTags.Water, water.Tag);
            Assert.True(water.GetComponent<BoxCollider>()!.IsTrigger);
        });
        Assert.All(_scenes.GamePlay.Content.RampMissionTriggers, t => Assert.Equal(GameTags.RampMission, t.Tag));
        Assert.All(_scenes.GamePlay.Content.RaceNosTriggers, t => Assert.Equal(GameTags.RaceNos, t.Tag));

        // A tower downtown is a solid obstacle; the street under it is plain ground.
        var physics = world.Physics;
        // The first ray runs level at 20 m towards negative X for up to 160 m and must meet the
        // tower. The second drops from 5 m onto the street.
        Assert.True(physics.Raycast(new Vector3(0f, 20f, 45f), -Vector3.UnitX, out var tower, 160f));
        Assert.Equal(GameLayers.SolidObstacle, tower.Collider.GameObject.Layer);
        Assert.True(physics.Raycast(new Vector3(0f, 5f, 80f), -Vector3.UnitY, out var street, 10f));
        Assert.Equal(0, street.Collider.GameObject.Layer);

        // Every distance-culled group holds some of the town.
        var layers = world.Rendering().Renderers.Where(r => r.IsStatic).Select(r => r.GameObject.Layer).ToHashSet();
        // Assert.Subset takes the larger set first: the six layers listed must all occur among the
        // static renderers, and further layers are allowed.
        Assert.Subset(layers, new HashSet<int> { 10, 11, 12, 14, 16, 18 });
    }

    [Fact]
    public void Every_drivable_template_carries_the_points_and_objects_the_car_parts_use()
    {
        var world = _scenes.Career.World;
        // Samples the first three templates and the last one, and not the whole catalog.
        foreach (var index in new[] { 0, 1, 2, CarCatalog.Count - 1 })
        {
            var obj = world.Instantiate(CarTemplates.Drivable[index], new Vector3(0f, 80f, 0f), Quaternion.Identity);
            var car = obj.GetComponent<PlayerCar>()!;
            Assert.NotNull(car.tavinPos);
            Assert.True(car.tavinPosLeft!.LocalPosition.X < 0f && car.tavinPosRight!.LocalPosition.X > 0f);
            Assert.NotNull(obj.GetComponentInChildren<LeftChecker>(includeInactive: true)?.car);
            Assert.NotNull(obj.GetComponentInChildren<RightChecker>(includeInactive: true)?.car);
            Assert.True(car.RampSpawnPos!.Transform.LocalPosition.Z > 5f);
            Assert.False(car.NOS_Exaust!.ActiveSelf);
            Assert.True(car.RCC_Exaust!.ActiveSelf);
            Assert.NotNull(car.RaceCutscene);
            Assert.False(car.RaceEndCamera!.ActiveSelf);
            Assert.False(car.RacePositions!.ActiveSelf);

            // The reset chain: one checker per candidate, each looking at its point and far enough to reach it.
            var chain = new List<LeftRaycast>();
            // Follows Next from the first checker until it is null, so the last checker in a chain
            // must have no successor.
            for (var next = car.LeftResetChecker; next != null; next = next.GetComponent<LeftRaycast>()!.Next)
            {
                chain.Add(next.GetComponent<LeftRaycast>()!);
            }

            Assert.Equal(car.ResetPositions.Length, chain.Count);
            foreach (var checker in chain)
            {
                // ResetNumber is an index into ResetPositions, so it ties a checker to its
                // candidate point whatever its place in the chain.
                var target = car.ResetPositions[checker.ResetNumber].Position;
                var toTarget = target - checker.Transform.Position;
                // A dot product above 0.999 allows the checker to be aimed about 2.5 degrees off.
                // The ray must also be at least as long as the way to the point.
                Assert.True(Vector3.Dot(Vector3.Normalize(toTarget), checker.Transform.Forward) > 0.999f);
                Assert.True(checker.distance >= toTarget.Length());
                // The mask leaves out the player car's layer, so the car's own body cannot be
                // taken for an obstacle.
                Assert.False(Layers.Contains(checker.layers, GameLayers.PlayerCar));
            }

            obj.Destroy();
        }
    }

    [Fact]
    public void Car_two_lights_an_emission_material_third_and_the_others_a_material_or_an_object()
    {
        var world = _scenes.Career.World;
        for (var index = 0; index < 4; index++)
        {
            var obj = world.Instantiate(CarTemplates.Drivable[index], new Vector3(0f, 80f, 0f), Quaternion.Identity);
            var lights = obj.GetComponent<PlayerCar>()!.Carlights!;
            var renderer = lights.GetComponent<MeshRenderer>();
            if (index == 2)
            {
                Assert.True(renderer!.Materials.Length >= 3);
                // Slots 0 and 2 must hold the same material instance, not two equal copies, so a
                // change made through one shows in the other.
                Assert.Same(renderer.Materials[0], renderer.Materials[2]);
            }
            else if (renderer != null)
            {
                Assert.Contains("Standard", renderer.Materials[0].Shader);
            }
            else
            {
                // Without a renderer, the lights are a whole object that is switched on and off,
                // and it must start off.
                Assert.False(lights.ActiveSelf);
            }

            obj.Destroy();
        }
    }

    [Fact]
    public void Traffic_fills_the_streets_round_the_camera_on_layer_27_each_car_naming_its_wreck()
    {
        // Uses its own world, because running it for many seconds would change the scene the other
        // tests read.
        using var scene = new SceneWorld(GamePlayScene.Definition);
        // Stops as soon as eight cars exist, with 20 s as the limit; the assertion below then
        // reports the actual number.
        scene.SecondsUntil(() => scene.Level.Spawner!.Cars.Count >= 8, 20f);
        var cars = scene.Level.Spawner!.Cars;
        Assert.True(cars.Count >= 8, $"{cars.Count} traffic cars");
        Assert.All(cars, car =>
        {
            Assert.Equal(GameLayers.Traffic, car.GameObject.Layer);
            Assert.Same(scene.Content.TrafficVehicleContainer!.Transform, car.Transform.Parent);
            var collisions = car.GetComponent<Collisions>()!;
            // CarId indexes DestroyedVehilces, so a value outside that array would name no wreck.
            Assert.InRange(collisions.CarId, 0, scene.Content.DestroyedVehilces.Length - 1);
            Assert.Same(car, car.GetComponent<AiCollisionCheck>()!.car);
        });
        scene.Frames(300);
        // One car above 3 m/s, about 11 km/h, is enough, since others may be standing at that
        // moment.
        Assert.Contains(cars, car => car.SpeedMs > 3f);
    }

    [Fact]
    public void The_career_puts_the_chosen_car_at_its_start()
    {
        using var scene = new SceneWorld(CareerModeScene.Definition, world =>
        {
            // The setup callback supplies a GameManager with car 5 chosen, and the scene must
            // place that car in place of the default id 0.
            world.CreateObject("GameManager").AddComponent<GameManager>().carToSpawn = 5;
        });
        Assert.Equal(5, scene.Content.CareerCar!.id);
        Assert.True(scene.Content.CareerCar.IsPurchasable);
    }
}
