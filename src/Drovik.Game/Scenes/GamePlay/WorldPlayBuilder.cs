using Drovik.Engine.Core;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay.Hud;
using Drovik.Packages.Vehicles;
using Drovik.Packages.Walker;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>
/// The open-world services of a gameplay scene: the pets' behaviour, the phone's delivery points, the settings
/// asset, and the interfaces of the phone, radio, ramps, coins, pause panel and walking controls.
/// </summary>
public static class WorldPlayBuilder
{
    /// <summary>Our pet and walker models stand on their origin, so the pet keeps to the player's ground level.</summary>
    public const float PetHeightM = 0f;

    public static void Build(World world, LevelManager level, ModeHandler handler, GameplayContent content)
    {
        handler.CarSettings = VehicleSettings.Of(world);
        handler.CarSpawnPos = content.CarSpawnPos;
        handler.RaycastPoint = content.RaycastPoint;
        handler.WalkerResetChecker = content.WalkerResetChecker;
        Pets(handler, level, content);
        handler.GameObject.AddComponent<CarRumble>();
        WorldHud.Build(world, level, handler, walking: content.Mode == GameplayMode.OpenWorld);
        if (content.Mode == GameplayMode.Career && content.CareerCar != null)
        {
            var start = level.GameObject.AddComponent<CareerStartCar>();
            start.Car = content.CareerCar;
            start.Driver = content.CareerDriver;
            // The career opens beside its car: the get-in button is there from the first frame.
            level.GameObject.AddComponent<GameOn>().Game = level.GetinBtn;
        }
    }

    private static void Pets(ModeHandler handler, LevelManager level, GameplayContent content)
    {
        var walker = level.Tavin?.GetComponent<WalkerController>();
        handler.Animals = content.Animals;
        handler.DummyAnimals = content.DummyAnimals;
        for (var id = 0; id < content.Animals.Length; id++)
        {
            var pet = content.Animals[id];
            if (pet == null)
            {
                continue;
            }

            var animator = PetAnimations.Attach(pet);
            var dog = pet.AddComponent<dogController>();
            dog.Id = id;
            dog.player = level.Tavin?.Transform;
            dog.playerAnim = walker?.Animator;
            dog.dogAnimator = animator;
            dog.ballPrefab = content.ballPrefab;
            dog.upwardDistance = PetHeightM;
            if (pet == level.Dog)
            {
                handler.Animal = dog;
            }
        }
    }
}
