using Drovik.Engine.Core;
using Drovik.Game.Content;
using Drovik.Game.Frontend;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>Makes the garage of the main menu: the showroom controller first, then the hall it shows cars in,
/// its screen and the mask view under <c>canvas</c> and its popups on <c>popupCanvas</c>, all filled from the car catalogue.</summary>
public static class GarageSetup
{
    public static CarSelection Build(World world, GameObject canvas, GameObject popupCanvas)
    {
        var selection = world.CreateObject("CarSelection").AddComponent<CarSelection>();
        var cars = CarCatalog.All;
        selection.Cars = GarageBuilder.CarTemplates();
        selection.CarPrice = cars.Select(c => c.PriceCoins).ToArray();
        selection.CarNames = cars.Select(c => c.Name.ToUpperInvariant()).ToArray();
        selection.NumberofAds = cars.Select(c => c.RewardedViewsNeeded).ToArray();
        selection.CarSpecs = cars.Select(c => CarProperties.From(c.Stats)).ToArray();
        selection.CarColors = cars.Select(c => c.LightingColor).ToArray();

        var set = GarageBuilder.Build(world, cars.Count);
        selection.CarPositions = set.CarPositions.ToList();
        selection.EnvLight = set.EnvLight;
        selection.DiscoLights = set.DiscoLights;
        set.Camera.GameObject.GetComponent<CameraRotate>()!.showroom = selection;
        world.FindObjectOfType<ShowroomStage>()!.showroom = selection;

        var carPanel = CarSelectionUi.Build(canvas, popupCanvas, selection);
        StoreUi.Build(world, carPanel, popupCanvas, selection);
        MaskSelectionUi.Build(world, canvas, carPanel, selection, set);
        RecordsUi.Build(world, popupCanvas, carPanel);
        return selection;
    }
}
